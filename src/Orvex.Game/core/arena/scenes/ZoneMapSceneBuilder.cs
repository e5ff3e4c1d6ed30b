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
/// Builds a zone's map, the main menu: a top bar with the heading and the settings button, a row of level buttons, one per arena of the zone, a button back to the
/// title, and the back key, which asks whether to quit.
/// </summary>
public static class ZoneMapSceneBuilder
{
    public const float ButtonSize = 150f;
    public const float ButtonGap = 40f;
    public const string BackKeyName = "BackKey";

    public static void Build(Scene scene, World world, ZoneMapScene data, GameMode gameMode, ZoneConfig zone)
    {
        ContentSceneContext.Add(scene, world);
        var canvas = SceneUi.Canvas(scene, "MapCanvas", 0);
        var backdrop = SceneUi.Fill(canvas, "Backdrop");
        SceneUi.Image(backdrop, SceneData.ColorOf(data.background, Color.Black));
        var textColor = SceneData.ColorOf(data.textColor, Color.White);
        var buttonColor = SceneData.ColorOf(data.buttonColor, Color.Gray);

        var topBar = SceneUi.Element(backdrop, "TopBar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 180f), new Vector2(0f, -90f));
        topBar.GameObject.AddComponent<CanvasGroup>();
        topBar.GameObject.AddComponent<TopBarVisibilityController>();
        var heading = SceneUi.Element(topBar, "Heading", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 100f), Vector2.Zero);
        SceneUi.Text(heading, data.heading, 64f, textColor);
        var settings = SceneUi.Element(topBar, "SettingsButton", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(200f, 70f), new Vector2(-130f, 0f));
        SceneUi.Button(settings, buttonColor, data.settingsLabel, 30f, textColor);
        var settingsRef = GameConfigurationAssets.Of(world).Load<SmartReference>(UiSceneBuilder.SettingsWindowRef);
        settings.GameObject.AddComponent<WindowOpenButton>().windowToOpen = new UiEntityReference(settingsRef);

        var count = zone.arenas.Count;
        var rowWidth = (count * ButtonSize) + ((count - 1) * ButtonGap);
        for (var level = 0; level < count; level++)
        {
            var x = (-rowWidth / 2f) + (ButtonSize / 2f) + (level * (ButtonSize + ButtonGap));
            var rect = SceneUi.Element(backdrop, "Level" + (level + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0.5f), new Vector2(0.5f), new Vector2(ButtonSize), new Vector2(x, 0f));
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

        var back = SceneUi.Element(backdrop, "Back", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(200f, 80f), new Vector2(140f, 80f));
        SceneUi.Button(back, buttonColor, data.backLabel, 32f, textColor);
        back.GameObject.AddComponent<GameStateButton>().dstState = GameState.TitleScreen;

        world.CreateGameObject(BackKeyName, canvas.Transform).AddComponent<MainMenuHardwareButton>();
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
