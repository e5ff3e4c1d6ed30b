#nullable enable
using Orvex.Engine;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The audio scene, loaded beside the core scene for the whole run: the pool of sounds with its shared one-shot
/// source, the menu tune (from the map on; it fades out when a stage begins) and the arena tune (a stage,
/// up to its end; it fades out on the way back to the map).
/// </summary>
public static class AudioScene
{
    public const string PoolName = "AudioPool";

    public static void Build(Scene scene, World world)
    {
        ContentSceneContext.Add(scene, world);
        scene.CreateGameObject(PoolName).AddComponent<AudioPoolService>();
        var config = GameConfigurationAssets.Of(world).Load<AudioConfig>(AudioInstaller.ConfigName);

        var menu = scene.CreateGameObject("MenuMusic").AddComponent<MusicController>();
        menu.musicClip = config.Sounds.Get(GameSounds.MenuMusic);
        menu.playStates = new List<GameState> { GameState.MainMenu };
        menu.stopStates = new List<GameState> { GameState.PreGameplay, GameState.Gameplay };

        var arena = scene.CreateGameObject("ArenaMusic").AddComponent<MusicController>();
        arena.musicClip = config.Sounds.Get(GameSounds.ArenaMusic);
        arena.volume = 0.8f;
        arena.playStates = new List<GameState> { GameState.Gameplay };
        arena.stopStates = new List<GameState> { GameState.TitleScreen, GameState.MainMenu, GameState.GameOver };
    }
}
