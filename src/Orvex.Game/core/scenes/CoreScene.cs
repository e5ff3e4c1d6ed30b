using Orvex.Common;
using Orvex.Common.ConfigEditor;
using Orvex.Common.GUI;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The core scene: its context, which installs the core installer into a child of the boot scene's container as
/// soon as the scene is built, the scene controller that runs the step groups, the runtime configuration editor,
/// the object pools' root, and the dialog canvas. Its context also binds the shared services every later scene
/// reaches through it: the object pools, the localization, the modal dialogs, the drawn pictures by id.
/// </summary>
public static class CoreScene
{
    /// <summary>Dialogs draw above the content scenes' canvases and below the loading curtain.</summary>
    public const int DialogSortOrder = 500;

    public const string ObjectPoolsName = "ObjectPools";
    public const string DialogCanvasName = "DialogCanvas";
    public const string ModalRootName = "ModalWindowRoot";

    public static void Build(Scene scene, DiContainer? parentContainer)
    {
        var context = scene.CreateGameObject("CoreContext").AddComponent<SceneContext>();
        var world = context.World;
        context.ParentContainer = parentContainer;
        context.BehaviourInstallers.Add(AddObjectPools(scene));
        context.AssetInstallers.Add(new CoreInstaller());
        context.AssetInstallers.Add(GameConfigurationAssets.Of(world).Load<RuntimeConfigEditorInstaller>(RuntimeConfigEditorInstaller.AssetName));
        context.AssetInstallers.Add(GameConfigurationAssets.Of(world).Load<LocalizationInstaller>(LocalizationContent.InstallerAsset));
        context.AssetInstallers.Add(new ModalInstaller { modalConfig = ModalWindowTemplate.Config(world) });
        context.AssetInstallers.Add(new PauseInstaller());
        context.AssetInstallers.Add(GameConfigurationAssets.Of(world).Load<LootInstaller>(LootInstaller.AssetName));
        context.AssetInstallers.Add(new SpriteDictionaryInstaller { dictionary = GameArt.Of(world).Sprites });

        scene.CreateGameObject("GameController").AddComponent<GameController>();
        scene.CreateGameObject("RuntimeConfigEditor").AddComponent<RuntimeConfigEditor>();
        scene.CreateGameObject("ConsoleCommands").AddComponent<ConsoleCommands>();
        scene.CreateGameObject("AnalyticsApplicationEvents").AddComponent<AnalyticsApplicationEvents>();
        AddDialogCanvas(scene);
    }

    /// <summary>The object every pool of the general object pool lives under, with the installer that binds the pools.</summary>
    private static ObjectPoolInstaller AddObjectPools(Scene scene)
    {
        var root = scene.CreateGameObject(ObjectPoolsName);
        var installer = root.AddComponent<ObjectPoolInstaller>();
        installer.objectPoolRoot = root.Transform;
        return installer;
    }

    /// <summary>A screen-filling canvas with the object the one modal window is made under when it starts.</summary>
    private static void AddDialogCanvas(Scene scene)
    {
        var canvas = SceneUi.Canvas(scene, DialogCanvasName, DialogSortOrder);
        SceneUi.Fill(canvas, ModalRootName).GameObject.AddComponent<ModalWindowRoot>();
    }
}
