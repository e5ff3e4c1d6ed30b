using System.Globalization;
using System.Numerics;
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Builds a zone's map, the main menu: the strip of three panels over a small lit scene (the way back to the title
/// on the left, a row of level buttons, one per arena of the zone, in the middle, the settings on the right) with
/// its row of panel buttons, a top bar with the heading and the settings button, and the back key, which asks
/// whether to quit. The level buttons stand where the map has always had them while the middle panel is shown.
/// </summary>
public static class ZoneMapSceneBuilder
{
    public const float ButtonSize = 150f;
    public const float ButtonGap = 40f;
    public const string BackKeyName = "BackKey";

    public static void Build(Scene scene, World world, ZoneMapScene data, GameMode gameMode, ZoneConfig zone)
    {
        ContentSceneContext.Add(scene, world);
        var config = MainMenuStripBuilder.Config(world);
        var canvas = SceneUi.Canvas(scene, "MapCanvas", 0);
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = new Vector2(SceneUi.ReferenceResolution.X, config.panelBaseHeight);
        scaler.MatchWidthOrHeight = 1f;
        var backdrop = SceneUi.Fill(canvas, "Backdrop");
        var textColor = SceneData.ColorOf(data.textColor, Color.White);
        var buttonColor = SceneData.ColorOf(data.buttonColor, Color.Gray);
        var strip = MainMenuStripBuilder.BuildPanels(backdrop, config);
        var settingsRef = GameConfigurationAssets.Of(world).Load<SmartReference>(UiSceneBuilder.SettingsWindowRef);

        var topBar = SceneUi.Element(backdrop, "TopBar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 180f), new Vector2(0f, -90f));
        topBar.GameObject.AddComponent<CanvasGroup>();
        topBar.GameObject.AddComponent<TopBarVisibilityController>();
        var heading = SceneUi.Element(topBar, "Heading", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 100f), Vector2.Zero);
        SceneUi.Text(heading, data.heading, 64f, textColor);
        var settings = SceneUi.Element(topBar, "SettingsButton", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(200f, 70f), new Vector2(-130f, 0f));
        SceneUi.Button(settings, buttonColor, data.settingsLabel, 30f, textColor);
        settings.GameObject.AddComponent<WindowOpenButton>().windowToOpen = new UiEntityReference(settingsRef);

        var count = zone.arenas.Count;
        var rowWidth = (count * ButtonSize) + ((count - 1) * ButtonGap);
        for (var level = 0; level < count; level++)
        {
            var x = (-rowWidth / 2f) + (ButtonSize / 2f) + (level * (ButtonSize + ButtonGap));
            var rect = SceneUi.Element(strip.Main, "Level" + (level + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0.5f), new Vector2(0.5f), new Vector2(ButtonSize), new Vector2(x, 0f));
            var label = string.Format(CultureInfo.InvariantCulture, data.levelLabel, level + 1);
            SceneUi.Button(rect, buttonColor, label, 30f, textColor);
            LocalizeLevelLabel(rect, data.levelLabelCode, level + 1);
            var area = rect.GameObject.AddComponent<AreaButtonBehaviour>();
            area.gameMode = gameMode;
            area.zone = data.zone;
            area.level = level;
            area.image = rect.GameObject.GetComponent<Engine.Ui.Graphics.Image>();
            area.unlockedColor = buttonColor;
            area.completedColor = buttonColor;
            area.defaultColor = buttonColor;
        }

        PanelAction(strip.Left, data.titleCaption, data.backLabel, buttonColor, textColor).GameObject.AddComponent<GameStateButton>().dstState = GameState.TitleScreen;
        PanelAction(strip.Right, data.settingsCaption, data.settingsLabel, buttonColor, textColor).GameObject.AddComponent<WindowOpenButton>().windowToOpen =
            new UiEntityReference(settingsRef);
        MainMenuStripBuilder.BuildButtonRow(backdrop, config, data);
        MainMenuStripBuilder.BuildScene(scene, config, data, count);

        world.CreateGameObject(BackKeyName, canvas.Transform).AddComponent<MainMenuHardwareButton>();
    }

    /// <summary>A side panel's one action: a caption and a large button under it.</summary>
    private static RectTransform PanelAction(RectTransform panel, string caption, string label, Color buttonColor, Color textColor)
    {
        var captionRect = SceneUi.Element(panel, "Caption", new Vector2(0.5f), new Vector2(0.5f), new Vector2(700f, 60f), new Vector2(0f, 80f));
        SceneUi.Text(captionRect, caption, 36f, textColor);
        var button = SceneUi.Element(panel, "Action", new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 90f), new Vector2(0f, -20f));
        SceneUi.Button(button, buttonColor, label, 34f, textColor);
        return button;
    }

    /// <summary>Has the button's label show the code's text in the player's language, then the level's number.</summary>
    private static void LocalizeLevelLabel(RectTransform button, string code, int number)
    {
        if (string.IsNullOrEmpty(code))
        {
            return;
        }

        var labelText = button.Transform.Find(SceneUi.ButtonLabelName)
            ?? throw new InvalidOperationException($"The level button '{button.GameObject.Name}' has no '{SceneUi.ButtonLabelName}' child to localize.");
        var label = labelText.GameObject.AddComponent<LocalizeLabel>();
        label.LocalizeCode = code + "+\" " + number.ToString(CultureInfo.InvariantCulture) + "\"";
    }
}
