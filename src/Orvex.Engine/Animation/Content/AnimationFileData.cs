/*
 * Gives the JSON serializer the shapes into which AnimationContentLoader reads its files; the
 * checks are made there, not here. A file is read first as AnimationFileHeader and then as the
 * shape of its kind. Strings and lists are nullable, so a missing entry arrives as null and the
 * loader decides whether that is an error or an empty list. Property names, in camel case, are the
 * file format: renaming one makes the strict read refuse files that use the old name.
 */
using System.Text.Json;
using Orvex.Engine.Animation.Controllers;

namespace Orvex.Engine.Animation.Content;

// The shapes of the animation files, as written under content/animation. Every file names its kind in "type".

internal sealed class AnimationFileHeader
{
    public string? Type { get; set; }
}

internal sealed class ClipFileData
{
    /// <summary>
    /// The loader takes the kind from the header, yet each full file shape needs this property,
    /// because the strict read refuses "type" if no member matches it.
    /// </summary>
    public string? Type { get; set; }
    public string? Name { get; set; }
    public float Length { get; set; }
    public bool Loop { get; set; }
    public List<TrackData>? Tracks { get; set; }
    public List<EventData>? Events { get; set; }
}

internal sealed class TrackData
{
    public string? Path { get; set; }
    public List<PositionKeyData>? Position { get; set; }
    public List<RotationKeyData>? Rotation { get; set; }
}

internal sealed class PositionKeyData
{
    public float Time { get; set; }
    public float[]? Value { get; set; }
}

internal sealed class RotationKeyData
{
    public float Time { get; set; }

    /// <summary>Degrees about x, y and z (applied z, then x, then y).</summary>
    public float[]? Euler { get; set; }

    /// <summary>x, y, z, w.</summary>
    public float[]? Quaternion { get; set; }
}

internal sealed class EventData
{
    public float Time { get; set; }
    public string? Function { get; set; }
    /// <summary>
    /// The three arguments are nullable so that a written 0 can be told from an absent value.
    /// </summary>
    public float? Float { get; set; }
    public int? Int { get; set; }
    public string? String { get; set; }
}

internal sealed class ControllerFileData
{
    public string? Type { get; set; }
    public string? Name { get; set; }
    public List<ParameterData>? Parameters { get; set; }
    public List<LayerData>? Layers { get; set; }
}

internal sealed class ParameterData
{
    public string? Name { get; set; }
    public AnimatorParameterType Type { get; set; }
    /// <summary>
    /// Kept as raw JSON because its meaning depends on Type; BuildParameter converts it.
    /// </summary>
    public JsonElement? Default { get; set; }
}

internal sealed class LayerData
{
    public string? Name { get; set; }
    /// <summary>
    /// The initial value stays when the file leaves the weight out, while a written 0 remains 0.
    /// </summary>
    public float Weight { get; set; } = 1f;
    public List<string>? Mask { get; set; }
    public string? DefaultState { get; set; }
    public List<StateData>? States { get; set; }
    public List<TransitionData>? AnyStateTransitions { get; set; }
}

internal sealed class StateData
{
    public string? Name { get; set; }
    public string? Tag { get; set; }
    public float Speed { get; set; } = 1f;
    public string? Clip { get; set; }
    public BlendTreeData? BlendTree { get; set; }
    public List<TransitionData>? Transitions { get; set; }
    /// <summary>
    /// Raw JSON, since the fields depend on the class each object names; the behaviour catalog
    /// deserializes them.
    /// </summary>
    public List<JsonElement>? Behaviours { get; set; }
}

internal sealed class BlendTreeData
{
    public string? Parameter { get; set; }
    public List<BlendChildData>? Children { get; set; }
}

internal sealed class BlendChildData
{
    public string? Clip { get; set; }
    public float Threshold { get; set; }
}

internal sealed class TransitionData
{
    public string? To { get; set; }
    public List<ConditionData>? Conditions { get; set; }
    /// <summary>
    /// Null when the file gives none, which keeps it distinct from an exit time of 0.
    /// </summary>
    public float? ExitTime { get; set; }
    public float Duration { get; set; }
    public bool CanTransitionToSelf { get; set; }
}

internal sealed class ConditionData
{
    public string? Parameter { get; set; }
    public AnimatorConditionMode Mode { get; set; }
    public float Threshold { get; set; }
}

internal sealed class OverrideFileData
{
    public string? Type { get; set; }
    public string? Name { get; set; }
    public string? Base { get; set; }
    /// <summary>
    /// Maps the name of a clip to the name of the clip that replaces it.
    /// </summary>
    public Dictionary<string, string>? Clips { get; set; }
}
