#nullable enable
using System.Numerics;
using Orvex.Engine.Audio;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>
/// Builds windows and their controls in code: a window is a canvas of its own with the bridge, the window, its
/// open and close animation and its sounds, over a dimming background, with a centred panel that its content goes
/// in. Buttons are toolkit buttons that submit through the presentation's button wrapper and click.
/// </summary>
internal static class WindowBuilder
{
    /// <summary>A window named by <paramref name="reference"/> (when given); returns its panel.</summary>
    public static RectTransform Window(Scene scene, string name, int sortOrder, SmartReference? reference, Vector2 panelSize, Color dim, Color panel,
        out GameObject root)
    {
        var canvas = SceneUi.Canvas(scene, name, sortOrder);
        root = canvas.GameObject;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiObjectEntity>();
        if (reference != null)
        {
            root.AddComponent<SmartReferenceWrapper>().smartReference = reference;
        }

        root.AddComponent<Window>();
        root.AddComponent<WindowSfx>();
        var background = SceneUi.Fill(canvas, "Background");
        SceneUi.Image(background, dim);
        background.GameObject.AddComponent<CanvasGroup>();
        var main = SceneUi.Element(canvas, "Panel", new Vector2(0.5f), new Vector2(0.5f), panelSize, Vector2.Zero);
        SceneUi.Image(main, panel);
        var animation = root.AddComponent<WindowAnimation>();
        animation.background = background;
        animation.mainPanel = main;
        return main;
    }

    /// <summary>A heading across the top of a panel.</summary>
    public static Text Heading(RectTransform panel, string text, Color color, float size = 48f)
    {
        var rect = SceneUi.Element(panel, "Heading", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 80f), new Vector2(0f, -60f));
        return SceneUi.Text(rect, text, size, color);
    }

    /// <summary>A button at a place in the panel, with a label, that submits through its wrapper and clicks.</summary>
    public static ButtonWrapper Button(RectTransform parent, string name, string label, Vector2 position, Vector2 size, Color face, Color text)
    {
        var rect = SceneUi.Element(parent, name, new Vector2(0.5f), new Vector2(0.5f), size, position);
        SceneUi.Button(rect, face, label, 32f, text);
        return rect.GameObject.GetComponent<ButtonWrapper>()!;
    }

    /// <summary>A labelled volume slider from <paramref name="minimumDb"/> (off) to 0 dB.</summary>
    public static VolumeSlider VolumeSlider(RectTransform parent, string name, string label, MixerType type, Vector2 position, float minimumDb, Color track,
        Color fill, Color text)
    {
        var slider = SettingsRows.Slider(parent, name, label, position, minimumDb, 0f, track, fill, text);
        var volume = slider.GameObject.AddComponent<VolumeSlider>();
        volume.mixerType = type;
        return volume;
    }
}
