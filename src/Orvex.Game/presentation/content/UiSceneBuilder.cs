/*
 * Turns a UiScene into canvases, windows and their components in two stages. Register loads the
 * data and gives the scene registry a callback; when that runs, Build resolves the two window
 * references and the shared colours, then passes them to one private method for each part, leaving
 * the HUD and touch controls to their own builders. The pause and settings windows are tied
 * together by a shared reference, not by a lookup by name. No state is kept here between calls:
 * behaviour lives in the components attached to the objects.
 */
#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;

namespace Orvex;

/// <summary>
/// Builds the interface scene, loaded beside the core scene for the whole run: the pause window (resume, settings,
/// back to the map), the settings window (music and sound-effect volumes, music on or off, look sensitivity, vibration, auto fire and gesture steering), the controls shown during gameplay, the HUD, the
/// on-screen touch controls (on a phone or with --touch), the transition overlay, and the spawner of floating texts.
/// Its container binds the display checker.
/// </summary>
public static class UiSceneBuilder
{
    public const string SceneFile = "Ui";
    public const string PauseWindowRef = "PauseWindowRef";
    public const string SettingsWindowRef = "SettingsWindowRef";
    public const string PauseWindowName = "PauseWindow";
    public const string SettingsWindowName = "SettingsWindow";
    /// <summary>
    /// Higher orders draw on top. With the offsets used below, the order from back to front is HUD
    /// 100, touch controls 150, gameplay hint 290, pause 300, settings 310 and transition overlay
    /// 900, so a new canvas needs a value that fits between its neighbours.
    /// </summary>
    public const int WindowSortOrder = 300;
    public const int OverlaySortOrder = 900;
    public const int HudSortOrder = 100;
    public const int TouchControlsSortOrder = 150;

    public static void Register(World world)
    {
        var assets = GameConfigurationAssets.Of(world);
        // The data is looked up one level above the assets folder: a folder "data/config" gives
        // "data". The folder must have a parent, because GetDirectoryName returns null for a root.
        var data = SceneData.Load<UiScene>(Path.GetDirectoryName(assets.Folder)!, SceneFile);
        // The callback captures the data loaded above, so the file is read at registration and a
        // later build of the scene uses the same object.
        world.Scenes.Register(GameScenes.Ui, scene => Build(scene, world, data));
    }

    public static void Build(Scene scene, World world, UiScene data)
    {
        ContentSceneContext.Add(scene, world).InstallerTypes.Add(typeof(DisplayCheckerInstaller));
        var assets = GameConfigurationAssets.Of(world);
        var pauseRef = assets.Load<SmartReference>(PauseWindowRef);
        // The same reference goes to the pause window's Settings button and to the settings window
        // itself; with two different references the button would not lead to that window.
        var settingsRef = assets.Load<SmartReference>(SettingsWindowRef);
        // The second argument is the fallback colour. The one for the dim keeps it translucent, so
        // the game stays visible behind a window.
        var dim = SceneData.ColorOf(data.dimColor, new Color(0f, 0f, 0f, 0.7f));
        var panel = SceneData.ColorOf(data.panelColor, Color.Gray);
        var button = SceneData.ColorOf(data.buttonColor, Color.Gray);
        var danger = SceneData.ColorOf(data.dangerColor, Color.Gray);
        var text = SceneData.ColorOf(data.textColor, Color.White);

        BuildPauseWindow(scene, data, pauseRef, settingsRef, dim, panel, button, danger, text);
        BuildSettingsWindow(scene, data, settingsRef, dim, panel, button, text);
        BuildGameplayHint(scene, data, text);
        HudBuilder.Build(scene, data, HudSortOrder);
        TouchControlsBuilder.Build(scene, data.touchControls, TouchControlsSortOrder);
        BuildOverlay(scene, data);
        BuildFloatingTexts(scene, world);
    }

    /// <summary>The spawner of floating texts in the world, with the template it reuses.</summary>
    private static void BuildFloatingTexts(Scene scene, World world)
    {
        // The template is made by the world, not the scene; only the spawner below becomes an
        // object of this scene, holding the template's effect component as its prefab.
        var template = world.CreateTemplate("FloatingText");
        var text = template.AddComponent<WorldSpaceText>();
        text.FontSize = 0.45f;
        text.OutlineWidth = 2f;
        var vfx = template.AddComponent<TextMeshVfx>();
        vfx.textMesh = text;
        scene.CreateGameObject("TextMeshVfxSpawner").AddComponent<TextMeshVfxSpawner>().prefab = vfx;
    }

    private static void BuildPauseWindow(Scene scene, UiScene data, SmartReference pauseRef, SmartReference settingsRef, Color dim, Color panel, Color button,
        Color danger, Color text)
    {
        var main = WindowBuilder.Window(scene, PauseWindowName, WindowSortOrder, pauseRef, new Vector2(520f, 440f), dim, panel, out var root);
        root.AddComponent<PauseWindow>();
        WindowBuilder.Heading(main, data.pauseHeading, text);
        // The column is 300 high and its buttons are 76 high at steps of 95, which leaves gaps of
        // 19 between them. A fourth button needs a taller column or smaller steps.
        var column = SceneUi.Element(main, "Buttons", new Vector2(0.5f), new Vector2(0.5f), new Vector2(320f, 300f), new Vector2(0f, -40f));
        // The animation sits on the column because it works on child elements: the three buttons
        // are its children, while the heading belongs to the window's main panel and is left out.
        var stagger = column.GameObject.AddComponent<ScaleWindowChildrenElementAnimation>();
        stagger.delay = 0.06f;
        stagger.from = 0.7f;

        WindowBuilder.Button(column, "Resume", data.resumeLabel, new Vector2(0f, 95f), new Vector2(300f, 76f), button, text)
            .GameObject.AddComponent<CurrentWindowCloseButton>();
        // Unlike its neighbours, this button gets no closing component.
        WindowBuilder.Button(column, "Settings", data.settingsLabel, new Vector2(0f, 0f), new Vector2(300f, 76f), button, text)
            .GameObject.AddComponent<WindowOpenButton>().windowToOpen = new UiEntityReference(settingsRef);
        // Back to the map lets go of the pause first: the game flow that carries the request runs in game time.
        var map = WindowBuilder.Button(column, "Map", data.mapLabel, new Vector2(0f, -95f), new Vector2(300f, 76f), danger, text).GameObject;
        map.AddComponent<CurrentWindowCloseButton>();
        map.AddComponent<GameStateButton>().dstState = GameState.MainMenu;
    }

    private static void BuildSettingsWindow(Scene scene, UiScene data, SmartReference settingsRef, Color dim, Color panel, Color button, Color text)
    {
        // Ten above the pause window, from which it is opened, so it is drawn over it.
        var main = WindowBuilder.Window(scene, SettingsWindowName, WindowSortOrder + 10, settingsRef, new Vector2(640f, 690f), dim, panel, out var root);
        root.AddComponent<NoTopBarWindow>();
        WindowBuilder.Heading(main, data.settingsHeading, text);
        // From here the rows step down by 60, from 200 to -160, and the Back button follows 100
        // lower at -260. A new row has to shift those below it or make the 690 high window taller.
        WindowBuilder.VolumeSlider(main, "MusicVolume", data.musicLabel, MixerType.Music, new Vector2(0f, 200f), data.sliderMinimumDb, dim, button, text);
        WindowBuilder.VolumeSlider(main, "SfxVolume", data.sfxLabel, MixerType.Sound, new Vector2(0f, 140f), data.sliderMinimumDb, dim, button, text);
        SettingsRows.Switch(main, "MusicOn", data.musicOnLabel, new Vector2(0f, 80f), dim, button, text).GameObject.AddComponent<MusicSettingWidget>();
        SettingsRows.Slider(main, "LookSensitivity", data.sensitivityLabel, new Vector2(0f, 20f), data.sensitivityMinimum, data.sensitivityMaximum, dim, button, text)
            .GameObject.AddComponent<SensitivitySettingsWidget>();
        var vibration = SettingsRows.Switch(main, "Vibration", data.vibrationLabel, new Vector2(0f, -40f), dim, button, text);
        // The setter is connected by hand: the switch passes each new value to SetHapticStatusTo.
        // The option is chosen before the listener is added, so no change can arrive without it.
        var haptics = vibration.GameObject.AddComponent<ToggleValuePlayerPrefsSetter>();
        haptics.gameOption = GameOption.Vibrations;
        vibration.OnValueChanged.AddListener(haptics.SetHapticStatusTo);
        SettingsRows.Switch(main, "AutoFire", data.autoFireLabel, new Vector2(0f, -100f), dim, button, text).GameObject.AddComponent<AutoFireSettingsWidget>();
        SettingsRows.Switch(main, "GestureSteering", data.gestureLabel, new Vector2(0f, -160f), dim, button, text).GameObject.AddComponent<GestureSettingsWidget>();
        WindowBuilder.Button(main, "Back", data.backLabel, new Vector2(0f, -260f), new Vector2(260f, 70f), button, text)
            .GameObject.AddComponent<WindowCloseButton>();
    }

    /// <summary>
    /// The controls in the bottom-left corner during gameplay only. On a landscape screen the corner is laid out
    /// against the display's reference resolution, so the lines read larger than the windows' text.
    /// </summary>
    private static void BuildGameplayHint(Scene scene, UiScene data, Color text)
    {
        var canvas = SceneUi.Canvas(scene, "GameplayHint", WindowSortOrder - 10);
        // The hint is only read, so its canvas takes no part in pointer hits and leaves clicks in
        // that corner to whatever lies beneath.
        canvas.GameObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        canvas.GameObject.AddComponent<DisplayScaler>();
        var rect = SceneUi.Element(canvas, "Hint", Vector2.Zero, Vector2.Zero, new Vector2(560f, 60f), new Vector2(296f, 42f));
        // Starts hidden, so the hint does not show before the state component below has brought it
        // up for gameplay.
        rect.GameObject.AddComponent<CanvasGroup>().SetActive(false);
        // Replaces the alpha of the configured text colour, whatever it was, and keeps its red,
        // green and blue.
        var hint = SceneUi.Text(rect, data.gameplayHint, 16f, text with { A = 0.85f });
        hint.Alignment = TextAlignment.BottomLeft;
        hint.WordWrap = false;
        hint.OutlineWidth = 1.5f;
        rect.GameObject.AddComponent<GameStateCanvasGroup>().states = new List<GameState> { GameState.Gameplay };
        // Gets both the label and the touch wording, so it can replace the keyboard text in place.
        var touchHint = rect.GameObject.AddComponent<TouchControlsHint>();
        touchHint.label = hint;
        touchHint.touchText = data.touchControls.hint;
    }

    /// <summary>The transition overlay, hidden until something plays it in.</summary>
    private static void BuildOverlay(Scene scene, UiScene data)
    {
        var canvas = SceneUi.Canvas(scene, "TransitionOverlay", OverlaySortOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var picture = SceneUi.Fill(canvas, "Overlay");
        var image = SceneUi.Image(picture, SceneData.ColorOf(data.overlayColor, Color.Black));
        // The overlay has a material of its own, so changing its transition values does not touch
        // other images.
        image.Material = new UiMaterial(UiMaterial.TransitionShader);
        var view = canvas.GameObject.AddComponent<TransitionEffectView>();
        // The view works only through these three references, so they must all point into this
        // canvas: the picture, its rectangle and the group over the whole canvas.
        view.image = image;
        view.globalRectTransform = picture;
        view.globalCanvas = group;
    }
}
