using Orvex.Common;
using Orvex.Common.ConfigEditor;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Configuration;

/// <summary>Boots the whole game, so it shares the boot's one-at-a-time collection.</summary>
[Collection(BootCollection.Name)]
public sealed class RestartGameTests : IDisposable
{
    private const string Variant = "ShortGameOverDelay";

    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    private DeveloperConsole Console => DeveloperConsole.Of(_boot.World);

    private int BootsDone() => _boot.Log.Lines.Count(line => line.Contains("Boot done at"));

    private bool RunUntilBootsDone(int boots) => _boot.Host.RunUntil(() => BootsDone() >= boots, 15f, BootWorld.Frame);

    private DiContainer BootContainer => SceneContainers.Of(_boot.World, GameScenes.Boot)!;

    [Fact]
    public void A_picked_cohort_takes_effect_when_the_restart_boots_the_game_again_with_nothing_of_the_old_game_left()
    {
        _boot.World.Preferences().SetString(ABTestSelector.TestGroupKey, ABTestSelector.DefaultGroupKey);
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        Assert.True(RunUntilBootsDone(1));

        var oldProject = GameProjectContext.Of(_boot.World).Container;
        var oldContexts = Contexts.sharedInstance;
        var oldCommands = Console.Find(nameof(ABTestConsoleCommands.RestartGame))!.Target;
        Assert.Equal(10f, BootContainer.Resolve<ArenasGameModeConfig>().gameOverDelay);
        Assert.Equal(10f, BootContainer.Resolve<ArenaService>().ArenasGameModeConfig.gameOverDelay);
        var oldRequests = oldContexts.input.GetEntities().Length;

        Assert.True(Console.Execute($"PickABTestGroup {Variant}").Succeeded);
        Assert.True(Console.Execute("ShowABTestGroup").Succeeded);
        Assert.Equal(10f, BootContainer.Resolve<ArenasGameModeConfig>().gameOverDelay);
        Assert.True(Console.Execute("RestartGame").Succeeded);
        Assert.True(RunUntilBootsDone(2));
        _boot.Host.RunFor(1f, BootWorld.Frame);

        // The variant's asset is the one bound, and the boot-scene services were made with it.
        var arenas = BootContainer.Resolve<ArenasGameModeConfig>();
        Assert.True(arenas.gameOverDelay < 10f);
        Assert.Same(arenas, BootContainer.Resolve<ArenaService>().ArenasGameModeConfig);
        Assert.Same(arenas, BootContainer.Resolve<GameConfiguration>().GetConfig<ArenasGameModeConfig>());
        Assert.Equal(Variant, BootContainer.Resolve<ABTestConfigMap>().GetCohortName());

        // Every container is new and holds the new contexts root; the old game heard nothing of the new boot.
        var project = GameProjectContext.Of(_boot.World).Container;
        Assert.NotSame(oldProject, project);
        Assert.NotSame(oldContexts, Contexts.sharedInstance);
        Assert.Same(Contexts.sharedInstance, project.Resolve<Contexts>());
        Assert.Same(Contexts.sharedInstance, SceneContainers.Of(_boot.World, GameScenes.Core)!.Resolve<Contexts>());
        // The old game's last step may still clean up the request it had pending; it never gets a new one.
        Assert.True(oldContexts.input.GetEntities().Length <= oldRequests);
        Assert.Equal(2, BootsDone());
        Assert.Single(_boot.World.Scenes.LoadedScenes, scene => scene.Name == GameScenes.Boot);
        Assert.Single(_boot.World.Scenes.LoadedScenes, scene => scene.Name == GameProjectContext.SceneName);

        // The new boot's commands took the place of the old ones, and the one editor offers the assets in effect.
        Assert.NotSame(oldCommands, Console.Find(nameof(ABTestConsoleCommands.RestartGame))!.Target);
        // Nothing went wrong on the way: the old game's commands left with it, so none was replaced.
        Assert.Empty(_boot.Problems());
        var editor = _boot.World.Scenes.FindObjectOfType<RuntimeConfigEditor>()!;
        var gui = new RecordingEditorGui();
        editor.Show();
        editor.DrawGui(gui);
        Assert.Equal($"[ArenasGameModeConfig{Variant}] | [AnalyticsConfig]", gui.Rows[0]);
        Assert.Equal(1, Engine.Rendering.ImGuiLayer.Of(_boot.World).Count);
    }

    [Fact]
    public void Clearing_the_debug_cohort_before_a_restart_boots_the_stored_cohort_again()
    {
        _boot.World.Preferences().SetString(ABTestSelector.TestGroupKey, ABTestSelector.DefaultGroupKey);
        _boot.World.Preferences().SetString(ABTestConfigMap.DebugCohortKey, Variant);
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        Assert.True(RunUntilBootsDone(1));
        Assert.True(BootContainer.Resolve<ArenasGameModeConfig>().gameOverDelay < 10f);

        Assert.True(Console.Execute("ClearABTestGroup").Succeeded);
        Assert.True(Console.Execute("RestartGame").Succeeded);
        Assert.True(RunUntilBootsDone(2));

        Assert.Equal(10f, BootContainer.Resolve<ArenasGameModeConfig>().gameOverDelay);
        Assert.Equal(ABTestSelector.DefaultGroupKey, _boot.World.Preferences().GetString(ABTestSelector.TestGroupKey));
    }
}
