#nullable disable // nulls in this file are not annotated yet
using Orvex.Engine;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Puts the shipped arena content into a world set up for the game: the arena configuration goes to the
/// pre-boot installer's configuration list, every title, map and level scene it names is registered with its
/// builder, and the loading curtain is added to the core scene when that loads (and injected by its container).
/// </summary>
public static class ArenaContent
{
    public const string CurtainSceneFile = "LoadingCurtain";

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public static ArenasGameModeConfig Register(World world, string contentDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        contentDirectory ??= DefaultDirectory;
        var config = ArenaConfigLoader.Load(contentDirectory);
        GameProjectContext.Of(world).PreBootInstaller.configs.Add(config);
        RegisterScenes(world, config, contentDirectory);

        var curtain = SceneData.Load<LoadingCurtainScene>(contentDirectory, CurtainSceneFile);
        world.Scenes.SceneLoaded += scene => AddCurtain(world, scene, curtain);
        return config;
    }

    private static void RegisterScenes(World world, ArenasGameModeConfig config, string contentDirectory)
    {
        if (config.titleSceen is { } title)
        {
            var data = SceneData.Load<TitleScreenScene>(contentDirectory, title.sceneName);
            world.Scenes.Register(title.sceneName, scene => TitleSceneBuilder.Build(scene, world, data));
        }

        foreach (var mode in config.gameModeZones)
        {
            foreach (var zone in mode.zones)
            {
                if (zone.sagaMap is { } map && !world.Scenes.IsRegistered(map.sceneName))
                {
                    var data = SceneData.Load<ZoneMapScene>(contentDirectory, map.sceneName);
                    var gameMode = mode.gameMode;
                    world.Scenes.Register(map.sceneName, scene => ZoneMapSceneBuilder.Build(scene, world, data, gameMode, zone));
                }

                foreach (var arena in zone.arenas)
                {
                    if (!world.Scenes.IsRegistered(arena.sceneName))
                    {
                        var data = SceneData.Load<ArenaScene>(contentDirectory, arena.sceneName);
                        world.Scenes.Register(arena.sceneName, scene => ArenaSceneBuilder.Build(scene, world, data));
                    }
                }
            }
        }
    }

    private static void AddCurtain(World world, Scene scene, LoadingCurtainScene data)
    {
        if (scene.Name != GameScenes.Core)
        {
            return;
        }

        var container = SceneContainers.Of(world, GameScenes.Core);
        if (container is null)
        {
            world.Log.Error("The loading curtain needs the core scene's container, and it has none.");
            return;
        }

        var curtain = LoadingCurtainBuilder.Build(scene, data);
        curtain.SetActive(true);
        container.InjectGameObject(curtain);
    }
}
