#nullable enable
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Ui.Typography;

namespace Orvex;

/// <summary>The rows of the settings window below the volumes: switches for music, vibration, auto fire and gesture steering, and the look sensitivity slider.</summary>
public static class SettingsRows
{
    public const float RowWidth = 520f;

    /// <summary>A labelled on-off switch whose handle slides right when on.</summary>
    public static Toggle Switch(RectTransform parent, string name, string label, Vector2 position, Color track, Color on, Color text)
    {
        var row = Row(parent, name, label, position, text);
        var rect = SceneUi.Element(row, "Switch", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(84f, 40f), new Vector2(-42f, 0f));
        SceneUi.Image(rect, track).Sprite = Sprite.RoundedRect(name + " track", 20f);
        var lit = SceneUi.Fill(rect, "On");
        var litImage = SceneUi.Image(lit, on, raycastTarget: false);
        litImage.Sprite = Sprite.RoundedRect(name + " on", 20f);
        var handle = SceneUi.Element(rect, "Handle", new Vector2(0.5f), new Vector2(0.5f), new Vector2(34f, 34f), new Vector2(21f, 0f));
        SceneUi.Image(handle, text, raycastTarget: false).Sprite = Sprite.Ellipse(name + " handle");
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = litImage;
        var slide = rect.GameObject.AddComponent<CustomToggle>();
        slide.handlePosition = handle;
        return toggle;
    }

    /// <summary>A labelled slider from <paramref name="minimum"/> to <paramref name="maximum"/>.</summary>
    public static Engine.Ui.Selectables.Slider Slider(RectTransform parent, string name, string label, Vector2 position, float minimum, float maximum, Color track,
        Color fill, Color text)
    {
        var row = Row(parent, name, label, position, text);
        var bar = SceneUi.Element(row, "Slider", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(300f, 24f), new Vector2(-150f, 0f));
        SceneUi.Image(bar, track);
        var fillArea = SceneUi.Fill(bar, "Fill");
        SceneUi.Image(fillArea, fill, raycastTarget: false);
        // The slider stretches its handle over the bar's height: 12 more makes it 36 tall, clear of the next row's.
        var handle = SceneUi.Element(bar, "Handle", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(26f, 12f), Vector2.Zero);
        SceneUi.Image(handle, text, raycastTarget: false);
        var slider = bar.GameObject.AddComponent<Engine.Ui.Selectables.Slider>();
        slider.FillRect = fillArea;
        slider.HandleRect = handle;
        slider.MinValue = minimum;
        slider.MaxValue = maximum;
        return slider;
    }

    private static RectTransform Row(RectTransform parent, string name, string label, Vector2 position, Color text)
    {
        var row = SceneUi.Element(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(RowWidth, 56f), position);
        var caption = SceneUi.Element(row, "Label", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(220f, 50f), new Vector2(110f, 0f));
        SceneUi.Text(caption, label, 28f, text).Alignment = TextAlignment.Left;
        return row;
    }
}
