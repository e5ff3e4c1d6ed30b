/*
 * Gives access by name to the clips and controllers that AnimationContentLoader has built; its own
 * members neither add nor remove entries. For a name that is not loaded the Get methods throw
 * KeyNotFoundException, while the TryGet methods return false. The loader's dictionaries compare
 * ordinally, so a name must match in case.
 */
using System.Diagnostics.CodeAnalysis;
using Orvex.Engine.Animation.Clips;
using Orvex.Engine.Animation.Controllers;

namespace Orvex.Engine.Animation.Content;

/// <summary>The clips and controllers loaded at boot, by name.</summary>
public sealed class AnimationLibrary
{
    private readonly Dictionary<string, AnimationClip> clips;
    private readonly Dictionary<string, AnimatorController> controllers;

    /// <summary>
    /// Keeps the given dictionaries without copying them, so a later change by the caller would
    /// show through in the library.
    /// </summary>
    internal AnimationLibrary(Dictionary<string, AnimationClip> clips, Dictionary<string, AnimatorController> controllers)
    {
        this.clips = clips;
        this.controllers = controllers;
    }

    public IReadOnlyDictionary<string, AnimationClip> Clips => clips;

    /// <summary>Controllers and overrides alike.</summary>
    public IReadOnlyDictionary<string, AnimatorController> Controllers => controllers;

    public AnimationClip GetClip(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No animation clip named '{name}' is loaded.");

    public bool TryGetClip(string name, [NotNullWhen(true)] out AnimationClip? clip) => clips.TryGetValue(name, out clip);

    public AnimatorController GetController(string name) =>
        controllers.TryGetValue(name, out var controller) ? controller : throw new KeyNotFoundException($"No animator controller named '{name}' is loaded.");

    public bool TryGetController(string name, [NotNullWhen(true)] out AnimatorController? controller) => controllers.TryGetValue(name, out controller);
}
