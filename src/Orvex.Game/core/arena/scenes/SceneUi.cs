using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Ui.Typography;

namespace Orvex;

/// <summary>Small steps for building the interface of a content scene in code.</summary>
internal static class SceneUi
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>The name of a button's label object.</summary>
    public const string ButtonLabelName = "Label";

    /// <summary>A root canvas in the scene, scaled from 1280×720.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder)
    {
        var gameObject = scene.CreateGameObject(name);
        RectTransform.Of(gameObject);
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = gameObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        gameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A child element filling its parent.</summary>
    public static RectTransform Fill(Component parent, string name)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>A child element anchored at one point of its parent, of a set size.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position)
    {
        var gameObject = parent.World.CreateGameObject(name, parent.Transform);
        var rect = RectTransform.Of(gameObject);
        rect.SetAnchors(anchorMin, anchorMax);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, bool raycastTarget = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text Text(RectTransform rect, string value, float size, Color color)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A button with a coloured face and a centred label. A tap submits through its own user-interface entity and
    /// its button wrapper (whose submit list the button's behaviours add to), with a click sound.
    /// </summary>
    public static Button Button(RectTransform rect, Color face, string label, float size, Color textColor)
    {
        Image(rect, face);
        var button = rect.GameObject.AddComponent<Button>();
        SubmitsThroughWrapper(rect.GameObject);
        Text(Fill(rect, ButtonLabelName), label, size, textColor);
        return button;
    }

    /// <summary>Gives a tappable object its bridge, its button wrapper and the click sound.</summary>
    public static void SubmitsThroughWrapper(GameObject gameObject)
    {
        gameObject.AddComponent<UiObjectEntity>();
        gameObject.AddComponent<ButtonWrapper>();
        gameObject.AddComponent<ButtonSfx>();
    }
}
