using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Scenes;
using Orvex.Engine.Storage;

namespace Orvex.Common;

/// <summary>
/// Developer-console commands of the A/B test: force a debug cohort, show the cohort in effect, clear the debug
/// cohort, and restart the game so that a changed cohort takes effect (the cohort is chosen only at boot).
/// Registered with the world's console when made.
/// </summary>
public sealed class ABTestConsoleCommands
{
    private readonly ABTestConfigMap _configMap;
    private readonly ABTestSelector _abTestSelector;
    private readonly World _world;

    public ABTestConsoleCommands(ABTestConfigMap configMap, ABTestSelector abTestSelector, World world)
    {
        _configMap = configMap ?? throw new ArgumentNullException(nameof(configMap));
        _abTestSelector = abTestSelector ?? throw new ArgumentNullException(nameof(abTestSelector));
        _world = world ?? throw new ArgumentNullException(nameof(world));
        DeveloperConsole.Of(world).Register(this);
    }

    /// <summary>Stores the debug cohort, which the next boot uses, then shows the cohort in effect.</summary>
    [ConsoleCommand]
    public string PickABTestGroup([ConsoleArgument(CompletionMethod = nameof(GroupNames))] string group)
    {
        var known = new List<string>(GroupNames());
        if (!known.Contains(group) && group != ABTestSelector.DefaultGroupKey)
        {
            throw new ConsoleRefusal($"PickABTestGroup: '{group}' is not a group; the groups are {string.Join(", ", known)}.");
        }

        _world.Preferences().SetString(ABTestConfigMap.DebugCohortKey, group);
        return ShowABTestGroup();
    }

    /// <summary>Writes the cohort in effect to the log (the debug cohort when one is set).</summary>
    [ConsoleCommand]
    public string ShowABTestGroup()
    {
        var cohort = _configMap.GetCohortName();
        _world.Log.Info("A/B test group: {0}", cohort);
        return cohort;
    }

    [ConsoleCommand]
    public void ClearABTestGroup()
    {
        _world.Preferences().DeleteKey(ABTestConfigMap.DebugCohortKey);
    }

    /// <summary>
    /// Restarts the game so that the cohort in effect now is the one it boots into: waits for a boot or scene load
    /// under way, unregisters the game's console commands, unloads every loaded scene, one after the other; forgets
    /// the contexts root, the project container, the handlers of the boot-done event and the world services the
    /// game keeps events in, so that nothing of the torn-down game is reached again; then loads the boot scene in
    /// place of everything. The new boot binds these commands anew.
    /// </summary>
    [ConsoleCommand]
    public async Task RestartGame()
    {
        // A boot or a scene load under way finishes first, so no scene is built after its container is gone.
        if (_world.Scenes.FindObjectOfType<BootStrapper>()?.Running is { IsCompleted: false } boot)
        {
            _world.Log.Info("The restart waits for the boot under way.");
            try
            {
                await boot;
            }
            catch (Exception)
            {
                // The boot logs its own failure; the restart goes on.
            }
        }

        while (_world.Scenes.HasPendingWork)
        {
            await _world.NextFrame();
        }

        // Every command of the game goes with it; the new boot registers its own.
        DeveloperConsole.Of(_world).UnregisterWhere(target => target.GetType().Assembly == typeof(GameBoot).Assembly);
        var scenes = new List<Scene>(_world.Scenes.LoadedScenes);
        foreach (var scene in scenes)
        {
            if (scene.IsLoaded)
            {
                await _world.Scenes.UnloadSceneAsync(scene);
            }
        }

        Contexts.sharedInstance = null;
        GameProjectContext.Of(_world).Reset();
        BootStrapper.ClearBootDone();
        _world.Services.Remove<GUI.ModalWindowEvents>();
        GUI.ModalWindowParams.UseLocalization(null);
        _world.Log.Info("Restarting the game.");
        await _world.Scenes.LoadSceneAsync(GameScenes.Boot, LoadSceneMode.Single);
    }

    /// <summary>The names of the map's variants in list order, then the name of its default configuration.</summary>
    public IEnumerable<string> GroupNames()
    {
        var names = new List<string>();
        foreach (var variant in _configMap.variants)
        {
            if (variant is not null)
            {
                names.Add(variant.name);
            }
        }

        names.Add(_configMap.assetNames.NameOf(_configMap.defaultConfig));
        return names;
    }
}
