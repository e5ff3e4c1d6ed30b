using Orvex.Common.ConfigEditor;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The core scene: its context, which installs the core installer into a child of the boot scene's container as
/// soon as the scene is built, the scene controller that runs the step groups, and the runtime configuration editor.
/// </summary>
public static class CoreScene
{
    public static void Build(Scene scene, DiContainer parentContainer)
    {
        var context = scene.CreateGameObject("CoreContext").AddComponent<SceneContext>();
        context.ParentContainer = parentContainer;
        context.AssetInstallers.Add(new CoreInstaller());
        context.AssetInstallers.Add(GameConfigurationAssets.Of(context.World).Load<RuntimeConfigEditorInstaller>(RuntimeConfigEditorInstaller.AssetName));

        scene.CreateGameObject("GameController").AddComponent<GameController>();
        scene.CreateGameObject("RuntimeConfigEditor").AddComponent<RuntimeConfigEditor>();
    }
}
