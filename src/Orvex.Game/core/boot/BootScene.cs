using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The first scene: the SDK initializer, the bootstrapper, the boot scene's context (run by the bootstrapper, not on
/// load) and the boot loading screen.
/// </summary>
public static class BootScene
{
    public const float MinLoadingTime = 3f;

    public static void Build(Scene scene)
    {
        var context = scene.CreateGameObject("BootContext").AddComponent<SceneContext>();
        context.RunOnLoad = false;
        context.AssetInstallers.Add(new BootInstaller());

        var bootStrapper = scene.CreateGameObject("BootStrapper").AddComponent<BootStrapper>();
        bootStrapper.minLoadingTime = MinLoadingTime;
        bootStrapper.bootContext = context;
        bootStrapper.coreScene = GameScenes.Core;
        bootStrapper.additionalScenesToLoad.AddRange(GameScenes.Additional);

        scene.CreateGameObject("SkyLoftInitializer").AddComponent<SkyLoftInitializer>().bootStrapper = bootStrapper;
        BootLoadingScreen.Build(scene);
    }
}
