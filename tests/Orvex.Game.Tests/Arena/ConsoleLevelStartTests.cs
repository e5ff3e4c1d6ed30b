/*
 * Drives arena loads with console commands in the booted game and checks which scenes remain. Each
 * test starts the boot scene's load itself and waits for a settled title screen before it sends a
 * command. The first follows one command into gameplay; the second asks for the map while a level
 * is still loading and expects the two loads to run one after the other.
 */
using Orvex.Engine.DevConsole;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Arena;

/// <summary>Boots the whole game, so it shares the boot's one-at-a-time collection.</summary>
[Collection(BootCollection.Name)]
public sealed class ConsoleLevelStartTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    private void RunUntil(Func<bool> condition, string what) =>
        Assert.True(_boot.Host.RunUntil(condition, 30f, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    /// <summary>
    /// LoadLevel takes an index from zero, so level 1 of zone 0 is Arena02, while LoadArena takes
    /// the scene's own name.
    /// </summary>
    [Theory]
    [InlineData("LoadLevel 0 1 Default", "Arena02")]
    [InlineData("LoadArena Arena04", "Arena04")]
    public void On_the_title_screen_a_level_load_starts_that_level_in_gameplay_with_its_arena_alone_loaded(string line, string arena)
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        // The title state alone is not enough: a command sent while a load is still under way
        // would have to wait behind it.
        RunUntil(() => Meta.hasGameState && Meta.gameState.current == GameState.TitleScreen && !Meta.hasArenaLoading, "reached the title");

        // Success here means that the command was accepted; the load itself goes on over later
        // frames.
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute(line)).Succeeded);
        RunUntil(() => Meta.gameState.current == GameState.Gameplay && !Meta.hasArenaLoading, "entered gameplay");

        Assert.Equal(arena, _boot.World.Scenes.ActiveScene?.Name);
        Assert.Equal(arena, Meta.currentArena.arenaConfig.sceneName);
        Assert.Null(_boot.World.Scenes.GetSceneByName("TitleScreen"));
        Assert.Null(_boot.World.Scenes.GetSceneByName("Zone01Map"));
    }

    [Fact]
    public void A_level_load_asked_for_while_another_arena_loads_waits_for_it_and_one_arena_stays()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        RunUntil(() => Meta.hasGameState && Meta.gameState.current == GameState.TitleScreen && !Meta.hasArenaLoading, "reached the title");
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute("LoadLevel 0 0 Default")).Succeeded);
        RunUntil(() => Meta.gameState.current == GameState.Gameplay && !Meta.hasArenaLoading, "entered gameplay");

        var arenas = SceneContainers.Of(_boot.World, GameScenes.Core)!.Resolve<ArenaService>();
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute("LoadLevel 0 2 Default")).Succeeded);
        // Proves that the two loads overlap; had the first already ended, the request for the map
        // would have nothing to wait for.
        Assert.True(arenas.IsLoading);
        _boot.Host.OnMainThread(() => arenas.LoadMainMenu(GameMode.Default));
        RunUntil(() => !arenas.IsLoading, "finished loading");

        // Only arenas and the map are compared, so other loaded scenes don't matter, and an arena
        // left behind by either level load would fail the equality.
        var loaded = _boot.World.Scenes.LoadedScenes.Where(scene => scene.Name.StartsWith("Arena", StringComparison.Ordinal) || scene.Name == "Zone01Map").Select(scene => scene.Name);
        Assert.Equal(new[] { "Zone01Map" }, loaded);
        Assert.Equal("Zone01Map", Meta.currentArena.arenaConfig.sceneName);
        Assert.Contains(_boot.Log.Lines, l => l.Contains("The load of 'Zone01Map' waits for the load under way."));
    }
}
