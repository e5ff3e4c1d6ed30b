/*
 * Turns JSON texts into an AnimationLibrary. LoadDirectory reads the files and hands them to Load,
 * which sorts them by kind after a lenient look at the header, then reads each one again strictly
 * and builds it. The order of kinds matters, because clip and base controller names are looked up
 * in dictionaries that the earlier passes have filled. The builders report bad content as
 * InvalidDataException, or let an ArgumentException from a constructor through, and Build turns
 * both into an exception that names the file. The first failure ends the load, so no partial
 * library is returned.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvex.Engine.Animation.Clips;
using Orvex.Engine.Animation.Controllers;
using Orvex.Engine.Mathematics;

namespace Orvex.Engine.Animation.Content;

/// <summary>
/// Reads the animation files of a content folder: every *.json below it, each one asset named by "name" and typed
/// by "type": "AnimationClip", "AnimatorController" or "AnimatorOverrideController". Clips are read first, then
/// controllers (which name their clips), then overrides (which name their base controller and replace clips by
/// name). Anything wrong is an <see cref="AnimationContentException"/> naming the file.
/// </summary>
public sealed class AnimationContentLoader
{
    /// <summary>
    /// The three kinds are both the accepted values of "type" and the keys of the groups in Load.
    /// They are compared ordinally, so a file must match their case.
    /// </summary>
    private const string ClipKind = "AnimationClip";
    private const string ControllerKind = "AnimatorController";
    private const string OverrideKind = "AnimatorOverrideController";

    private readonly AnimatorStateBehaviourCatalog behaviours;
    /// <summary>
    /// An unknown property is an error, so a misspelled name fails the load instead of silently
    /// leaving a default value. Enums are read by name only; a number in their place is refused.
    /// </summary>
    private readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// Without a catalog an empty one is used, and then a state that lists any behaviour fails to
    /// load, since no type is registered.
    /// </summary>
    public AnimationContentLoader(AnimatorStateBehaviourCatalog? behaviours = null)
    {
        this.behaviours = behaviours ?? new AnimatorStateBehaviourCatalog();
    }

    public AnimationLibrary LoadDirectory(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        if (!Directory.Exists(directory))
        {
            throw new AnimationContentException(directory, "the folder does not exist");
        }

        var paths = Directory.GetFiles(directory, "*.json", SearchOption.AllDirectories);
        // GetFiles promises no order. Sorting makes it repeatable which of two files with the same
        // asset name counts as the first and which one is reported.
        Array.Sort(paths, StringComparer.Ordinal);
        var sources = new List<AnimationSource>(paths.Length);
        foreach (var path in paths)
        {
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new AnimationContentException(path, exception.Message, exception);
            }

            sources.Add(new AnimationSource(path, text));
        }

        return Load(sources);
    }

    /// <summary>Reads files already in memory (path and text), as <see cref="LoadDirectory"/> does.</summary>
    internal AnimationLibrary Load(IReadOnlyList<AnimationSource> sources)
    {
        var byKind = new Dictionary<string, List<AnimationSource>>(StringComparer.Ordinal)
        {
            [ClipKind] = new(),
            [ControllerKind] = new(),
            [OverrideKind] = new(),
        };

        foreach (var source in sources)
        {
            // AnimationFileHeader knows only "type", so this read has to skip the other
            // properties; the strict check follows once the kind, and with it the full shape, is
            // known.
            var kind = Read<AnimationFileHeader>(source, lenient: true).Type;
            if (kind is null || !byKind.TryGetValue(kind, out var list))
            {
                throw new AnimationContentException(source.Path, $"its \"type\" is '{kind}'; expected {ClipKind}, {ControllerKind} or {OverrideKind}");
            }

            list.Add(source);
        }

        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var controllers = new Dictionary<string, AnimatorController>(StringComparer.Ordinal);
        // The file that defined each asset, keyed by kind and name, such as "clip:Walk". A clip
        // and a controller may therefore share a name.
        var origins = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var source in byKind[ClipKind])
        {
            // The strict read runs inside Build, but a failure there is already an
            // AnimationContentException, which Build does not catch, so it passes through with its
            // message unchanged.
            var clip = Build(source, () => BuildClip(Read<ClipFileData>(source, lenient: false)));
            AddUnique(clips, origins, "clip", clip.Name, clip, source.Path);
        }

        foreach (var source in byKind[ControllerKind])
        {
            var controller = Build(source, () => BuildController(Read<ControllerFileData>(source, lenient: false), clips));
            AddUnique(controllers, origins, "controller", controller.Name, controller, source.Path);
        }

        foreach (var source in byKind[OverrideKind])
        {
            var controller = Build(source, () => BuildOverride(Read<OverrideFileData>(source, lenient: false), clips, controllers));
            // Overrides are stored as controllers, so an override may not take the name of a
            // controller or of another override.
            AddUnique(controllers, origins, "controller", controller.Name, controller, source.Path);
        }

        return new AnimationLibrary(clips, controllers);
    }

    private T Read<T>(AnimationSource source, bool lenient)
        where T : class
    {
        try
        {
            // The lenient read works on a copy because the shared options must stay strict, and
            // serializer options cannot be changed once they have been used.
            var read = lenient
                ? JsonSerializer.Deserialize<T>(source.Json, new JsonSerializerOptions(options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip })
                : JsonSerializer.Deserialize<T>(source.Json, options);
            // A file containing just the JSON literal null is valid JSON and deserializes to null
            // without a JsonException.
            return read ?? throw new AnimationContentException(source.Path, "the file holds no object");
        }
        catch (JsonException exception)
        {
            throw new AnimationContentException(source.Path, exception.Message, exception);
        }
    }

    /// <summary>
    /// Runs one builder and ties its failure to the source file. The three caught types stand for
    /// bad content; any other exception leaves unchanged.
    /// </summary>
    private static T Build<T>(AnimationSource source, Func<T> build)
    {
        try
        {
            return build();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidDataException or KeyNotFoundException)
        {
            throw new AnimationContentException(source.Path, exception.Message, exception);
        }
    }

    /// <summary>
    /// Adds the asset or fails, naming both files. The lookup in origins finds an entry whenever
    /// TryAdd refuses, because each successful add records its path under the same kind and name;
    /// callers must pass the same kind for the same dictionary.
    /// </summary>
    private static void AddUnique<T>(Dictionary<string, T> assets, Dictionary<string, string> origins, string kind, string name, T asset, string path)
    {
        if (!assets.TryAdd(name, asset))
        {
            throw new AnimationContentException(path, $"the {kind} '{name}' is already defined by '{origins[kind + ":" + name]}'");
        }

        origins[kind + ":" + name] = path;
    }

    /// <summary>
    /// Missing "tracks", "events" or key lists count as empty. A track that ends up with no keys in
    /// either channel is then refused by the AnimationTrack constructor, which also checks the key
    /// times.
    /// </summary>
    private static AnimationClip BuildClip(ClipFileData data)
    {
        var name = Required(data.Name, "the clip has no \"name\"");
        var tracks = new List<AnimationTrack>();
        foreach (var track in data.Tracks ?? new List<TrackData>())
        {
            // Tests for null only, unlike Required, because an empty path is legal: it addresses
            // the animated object itself.
            var path = track.Path ?? throw new InvalidDataException($"a track of the clip '{name}' has no \"path\"");
            var positions = new List<PositionKey>();
            foreach (var key in track.Position ?? new List<PositionKeyData>())
            {
                positions.Add(new PositionKey(key.Time, Vector(key.Value, $"a position key of '{path}'")));
            }

            var rotations = new List<RotationKey>();
            foreach (var key in track.Rotation ?? new List<RotationKeyData>())
            {
                rotations.Add(new RotationKey(key.Time, Rotation(key, $"a rotation key of '{path}'")));
            }

            tracks.Add(new AnimationTrack(path, positions, rotations));
        }

        var events = new List<AnimationEvent>();
        foreach (var item in data.Events ?? new List<EventData>())
        {
            var function = Required(item.Function, $"an event of the clip '{name}' has no \"function\"");
            // Counts what the file has set, not what differs from a default: a float of 0 or an
            // empty string is an argument too. A float together with an int gives 2 and is
            // refused.
            int arguments = (item.Float.HasValue ? 1 : 0) + (item.Int.HasValue ? 1 : 0) + (item.String is null ? 0 : 1);
            if (arguments > 1)
            {
                throw new InvalidDataException($"the event '{function}' of the clip '{name}' has more than one argument");
            }

            // Each value is boxed as its own type, so an int stays an int and is not widened to
            // float. With nothing set the result is null, an event without argument.
            object? argument = item.Float.HasValue ? item.Float.Value : item.Int.HasValue ? item.Int.Value : item.String;
            events.Add(new AnimationEvent(item.Time, function, argument));
        }

        return new AnimationClip(name, data.Length, data.Loop, tracks, events);
    }

    private AnimatorController BuildController(ControllerFileData data, Dictionary<string, AnimationClip> clips)
    {
        var name = Required(data.Name, "the controller has no \"name\"");
        var parameters = new List<AnimatorParameter>();
        foreach (var parameter in data.Parameters ?? new List<ParameterData>())
        {
            parameters.Add(BuildParameter(parameter, name));
        }

        var layers = new List<AnimatorLayer>();
        foreach (var layer in data.Layers ?? new List<LayerData>())
        {
            var layerName = Required(layer.Name, $"a layer of the controller '{name}' has no \"name\"");
            var states = new List<AnimatorState>();
            foreach (var state in layer.States ?? new List<StateData>())
            {
                states.Add(BuildState(state, layerName, clips));
            }

            // The default state, the mask and the transition targets are handed on as names; clips
            // are the references resolved while building a state.
            layers.Add(new AnimatorLayer(layerName, states, layer.DefaultState, BuildTransitions(layer.AnyStateTransitions), layer.Weight, layer.Mask));
        }

        return new AnimatorController(name, parameters, layers);
    }

    private static AnimatorParameter BuildParameter(ParameterData data, string controller)
    {
        var name = Required(data.Name, $"a parameter of the controller '{controller}' has no \"name\"");
        var value = data.Default;
        try
        {
            // The default is raw JSON, read here according to the declared type; when absent it is
            // 0 or false. A value of the wrong JSON kind raises InvalidOperationException, and a
            // number that does not fit, such as 1.5 for an Int, raises FormatException; both are
            // reported below with the parameter's name.
            return data.Type switch
            {
                AnimatorParameterType.Float => AnimatorParameter.Float(name, value?.GetSingle() ?? 0f),
                AnimatorParameterType.Int => AnimatorParameter.Int(name, value?.GetInt32() ?? 0),
                AnimatorParameterType.Bool => AnimatorParameter.Bool(name, value?.GetBoolean() ?? false),
                _ when value is not null => throw new InvalidDataException($"the trigger '{name}' has a default; triggers start cleared"),
                _ => AnimatorParameter.Trigger(name),
            };
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"the default of the {data.Type} parameter '{name}' is {value}, which is not a {data.Type}", exception);
        }
    }

    private AnimatorState BuildState(StateData data, string layer, Dictionary<string, AnimationClip> clips)
    {
        var name = Required(data.Name, $"a state of the layer '{layer}' has no \"name\"");
        var clip = data.Clip is null ? null : ClipNamed(clips, data.Clip, $"the state '{name}'");
        BlendTree1D? tree = null;
        if (data.BlendTree is { } blend)
        {
            // A missing or empty list of children is refused by the BlendTree1D constructor. Their
            // order in the file is free, since that constructor sorts them by threshold.
            var children = new List<BlendTreeChild>();
            foreach (var child in blend.Children ?? new List<BlendChildData>())
            {
                var clipName = Required(child.Clip, $"a blend tree child of the state '{name}' has no \"clip\"");
                children.Add(new BlendTreeChild(ClipNamed(clips, clipName, $"the blend tree of the state '{name}'"), child.Threshold));
            }

            tree = new BlendTree1D(Required(blend.Parameter, $"the blend tree of the state '{name}' has no \"parameter\""), children);
        }

        var attached = new List<AnimatorStateBehaviour>();
        foreach (var element in data.Behaviours ?? new List<JsonElement>())
        {
            // The catalog sees only the behaviour's own JSON, so the state's name is added to the
            // message here.
            try
            {
                attached.Add(behaviours.Create(element));
            }
            catch (InvalidDataException exception)
            {
                throw new InvalidDataException($"in the state '{name}', {exception.Message}", exception);
            }
        }

        return new AnimatorState(name, clip, tree, BuildTransitions(data.Transitions), attached, data.Tag, data.Speed);
    }

    /// <summary>
    /// Serves both a state's own transitions and a layer's transitions from any state; a missing
    /// list gives an empty one.
    /// </summary>
    private static List<AnimatorTransition> BuildTransitions(List<TransitionData>? transitions)
    {
        var built = new List<AnimatorTransition>();
        foreach (var transition in transitions ?? new List<TransitionData>())
        {
            var conditions = new List<AnimatorCondition>();
            foreach (var condition in transition.Conditions ?? new List<ConditionData>())
            {
                conditions.Add(new AnimatorCondition(condition.Parameter ?? string.Empty, condition.Mode, condition.Threshold));
            }

            var destination = Required(transition.To, "a transition has no \"to\"");
            built.Add(new AnimatorTransition(destination, conditions, transition.ExitTime, transition.Duration, transition.CanTransitionToSelf));
        }

        return built;
    }

    private static AnimatorController BuildOverride(
        OverrideFileData data,
        Dictionary<string, AnimationClip> clips,
        Dictionary<string, AnimatorController> controllers)
    {
        var name = Required(data.Name, "the override has no \"name\"");
        var baseName = Required(data.Base, $"the override '{name}' has no \"base\"");
        // Overrides share this dictionary with plain controllers, so an entry that has a base
        // itself is refused. Otherwise an override of an override would load or fail depending on
        // the order of the files.
        if (!controllers.TryGetValue(baseName, out var baseController) || baseController.BaseController is not null)
        {
            throw new InvalidDataException($"the override '{name}' is based on '{baseName}', which is not a loaded animator controller");
        }

        var replacements = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var (original, replacement) in data.Clips ?? new Dictionary<string, string>())
        {
            // Only the replacement is looked up here; the name it replaces goes to CreateOverride
            // as written.
            replacements[original] = ClipNamed(clips, replacement, $"the override '{name}'");
        }

        return baseController.CreateOverride(name, replacements);
    }

    /// <summary>
    /// The user text begins the error message, as in "the state 'Idle' plays the clip 'Wave', which
    /// is not loaded".
    /// </summary>
    private static AnimationClip ClipNamed(Dictionary<string, AnimationClip> clips, string name, string user) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new InvalidDataException($"{user} plays the clip '{name}', which is not loaded");

    private static Vector3 Vector(float[]? values, string owner) =>
        values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : throw new InvalidDataException($"{owner} needs a \"value\" of three numbers");

    /// <summary>
    /// Accepts exactly one of the two notations. An array of the wrong length matches neither
    /// pattern and ends at the last throw, as does a key that has neither.
    /// </summary>
    private static Quaternion Rotation(RotationKeyData key, string owner)
    {
        if (key.Euler is not null && key.Quaternion is not null)
        {
            throw new InvalidDataException($"{owner} has both \"euler\" and \"quaternion\"");
        }

        if (key.Euler is { Length: 3 } euler)
        {
            return MathX.Euler(euler[0], euler[1], euler[2]);
        }

        if (key.Quaternion is { Length: 4 } q)
        {
            var rotation = new Quaternion(q[0], q[1], q[2], q[3]);
            // The squared length is compared, so the limit is a length of about 0.000001. Near
            // zero there is no direction left for AnimationTrack to normalize; other lengths pass,
            // since it scales them to 1.
            return rotation.LengthSquared() > 1e-12f ? rotation : throw new InvalidDataException($"{owner} has a zero quaternion");
        }

        throw new InvalidDataException($"{owner} needs \"euler\" (three degrees) or \"quaternion\" (four numbers)");
    }

    /// <summary>
    /// Rejects an empty string as well as a missing value.
    /// </summary>
    private static string Required(string? value, string problem) =>
        string.IsNullOrEmpty(value) ? throw new InvalidDataException(problem) : value;
}

/// <summary>An animation file's path and text.</summary>
internal readonly record struct AnimationSource(string Path, string Json);
