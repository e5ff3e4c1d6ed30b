using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;

namespace Orvex;

/// <summary>
/// A still picture in place of the title screen, which comes with the game-state screens: the game's name over a
/// backdrop, under the boot loading screen, so that something shows once that screen has faded. Delete it (and its
/// call in <see cref="GameBoot"/>) when the real title screen is loaded after boot.
/// </summary>
public static class TitleScreenStandIn
{
    private static readonly Color Backdrop = Color.FromHex("#1E2A38");
    private static readonly Color NameColor = Color.FromHex("#F2B33D");
    private static readonly Color CaptionColor = Color.FromHex("#8FA3B8");

    public static void Build(Scene scene)
    {
        var root = scene.CreateGameObject("TitleScreenStandIn");
        RectTransform.Of(root);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = BootLoadingScreen.ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;

        var backdrop = RectTransform.Create(root.World, "Backdrop", root.Transform);
        backdrop.Stretch();
        backdrop.GameObject.AddComponent<Image>().Color = Backdrop;

        Label(root, "Name", GameInfo.Title, 120f, NameColor, new Vector2(0f, 60f));
        Label(root, "Caption", "Title screen", 32f, CaptionColor, new Vector2(0f, -60f));
    }

    private static void Label(GameObject root, string name, string value, float size, Color color, Vector2 position)
    {
        var rect = RectTransform.Create(root.World, name, root.Transform);
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.SizeDelta = new Vector2(1000f, size * 1.5f);
        rect.AnchoredPosition = position;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
    }
}
