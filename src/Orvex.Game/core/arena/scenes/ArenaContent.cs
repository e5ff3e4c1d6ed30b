using Orvex.Engine;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Puts the shipped arena content into a world set up for the game: every title, map and level scene that an arena
/// configuration names (the default configuration's and every A/B variant's, so the one in effect finds its
/// scenes) is registered with its builder, and the loading curtain is added to the core scene when that loads (and
/// injected by its container). The configuration itself is bound by the A/B installer, as one object per asset.
/// </summary>
public static class ArenaContent
{
    public const string CurtainSceneFile = "LoadingCurtain";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var assets = GameConfigurationAssets.Of(world);
        var contentDirectory = Path.GetDirectoryName(assets.Folder)!;
        var map = assets.Load<Common.ABTestInstaller>(Common.ABTestInstaller.AssetName).configMap
            ?? throw new ConfigurationAssetException($"The asset \"{Common.ABTestInstaller.AssetName}\" has no \"configMap\": the game has no configuration to play.");
        RegisterScenes(world, map.defaultConfig.GetConfig<ArenasGameModeConfig>(), contentDirectory);
        foreach (var variant in map.variants)
        {
            foreach (var config in variant.overrides)
            {
                RegisterScenes(world, config as ArenasGameModeConfig, contentDirectory);
            }
        }

        var curtain = SceneData.Load<LoadingCurtainScene>(contentDirectory, CurtainSceneFile);
        world.Scenes.SceneLoaded += scene => AddCurtain(world, scene, curtain);
    }

    private static void RegisterScenes(World world, ArenasGameModeConfig? config, string contentDirectory)
    {
        if (config is null)
        {
            return;
        }

        if (config.titleSceen is { } title && !world.Scenes.IsRegistered(title.sceneName))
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
