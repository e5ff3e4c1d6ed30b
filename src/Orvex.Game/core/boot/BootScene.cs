using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The first scene: the SDK initializer, the bootstrapper, the boot scene's context (run by the bootstrapper, not on
/// load) and the boot loading screen. The boot scene's context binds the configuration of the A/B cohort, so a
/// restart, which loads this scene again, boots into the cohort then in effect.
/// </summary>
public static class BootScene
{
    public const float MinLoadingTime = 3f;

    public static void Build(Scene scene)
    {
        var context = scene.CreateGameObject("BootContext").AddComponent<SceneContext>();
        context.RunOnLoad = false;
        context.AssetInstallers.Add(GameConfigurationAssets.Of(context.World).Load<Common.ABTestInstaller>(Common.ABTestInstaller.AssetName));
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
