/*
 * Assembles the boot overlay entirely in code, as one root canvas with two full-size layers. Build
 * makes each layer through Layer and its text through Label, then hands both canvas groups to
 * BootLoadingScreenView. From there the view runs on its own: it fades the groups separately and
 * destroys the root, so a caller need not keep the returned view.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;

namespace Orvex;

/// <summary>
/// Builds the boot loading screen into a scene: a canvas above everything, with the loading layer (a backdrop and
/// "Loading") under the logo layer (a backdrop and the game's name).
/// </summary>
public static class BootLoadingScreen
{
    public const int SortOrder = 1000;
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private static readonly Color LoadingBackdrop = Color.FromHex("#141A24");
    private static readonly Color LogoBackdrop = Color.FromHex("#0B0E14");
    private static readonly Color LogoColor = Color.FromHex("#F2B33D");
    private static readonly Color LoadingColor = Color.FromHex("#C9D1DC");

    public static BootLoadingScreenView Build(Scene scene)
    {
        var root = scene.CreateGameObject("BootLoadingScreen");
        // Put together inactive, so the view wakes up with its layers set even in a scene that is already live.
        root.SetActive(false);
        RectTransform.Of(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        // Halfway between matching width and matching height, so neither alone sets the scale when
        // the window is not 16:9 like the reference.
        scaler.MatchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();

        var loading = Layer(root, "Loading", LoadingBackdrop);
        var loadingText = Label(loading, "LoadingText", "Loading", 40f, LoadingColor, TextAlignment.Center);
        loadingText.RectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        loadingText.RectTransform.SizeDelta = new Vector2(600f, 80f);
        // Anchored at bottom centre, the 80-unit-high box spans 72 to 152 reference units above
        // the screen's lower edge.
        loadingText.RectTransform.AnchoredPosition = new Vector2(0f, 72f);

        // Created after the loading layer, so it covers that layer until the view fades it out.
        var logos = Layer(root, "Logos", LogoBackdrop);
        var name = Label(logos, "Name", GameInfo.Title, 160f, LogoColor, TextAlignment.Center);
        name.RectTransform.Stretch();

        var view = root.AddComponent<BootLoadingScreenView>();
        view.loadingCanvas = loading;
        view.logosCanvas = logos;
        root.SetActive(true);
        return view;
    }

    /// <summary>
    /// Returns the group rather than the image, because its alpha fades the backdrop and the label
    /// beneath it together.
    /// </summary>
    private static CanvasGroup Layer(GameObject root, string name, Color backdrop)
    {
        var layer = RectTransform.Create(root.World, name, root.Transform);
        layer.Stretch();
        var image = layer.GameObject.AddComponent<Image>();
        image.Color = backdrop;
        return layer.GameObject.AddComponent<CanvasGroup>();
    }

    private static Text Label(CanvasGroup layer, string name, string value, float size, Color color, TextAlignment alignment)
    {
        var rect = RectTransform.Create(layer.World, name, layer.Transform);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // Keeps the text out of pointer hit tests.
        text.RaycastTarget = false;
        return text;
    }
}
