/*
 * Seeds the meta context with the option list, without which ChangeGameOptionsSystem filters out
 * its requests.
 */
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;

namespace Orvex;

/// <summary>Reads both options from the preference store (on when a key is absent) into the meta context.</summary>
public sealed class InitGameOptionsSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    [Inject]
    private World _world;

    public InitGameOptionsSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var preferences = _world.Preferences();
        // ReplaceOption only overwrites pairs found in this list, so an option left out here would
        // be saved but never updated in the context.
        var toggles = new List<(GameOption option, bool value)>
        {
            (GameOption.Vibrations, Read(preferences, GameOption.Vibrations)),
            (GameOption.BallOutline, Read(preferences, GameOption.BallOutline)),
        };
        _contexts.meta.CreateEntity().AddGameOptions(toggles);
    }

    /// <summary>
    /// An absent key falls back to "True" and reads as on; a stored "true" reads as off, because
    /// the comparison is ordinal.
    /// </summary>
    private static bool Read(PreferenceStore preferences, GameOption option) =>
        GameOptionKeys.KeyOf(option) is not { } key || GameOptionKeys.IsOn(preferences.GetString(key, GameOptionKeys.On));
}
