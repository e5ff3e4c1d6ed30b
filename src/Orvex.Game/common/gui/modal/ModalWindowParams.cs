using System.Numerics;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Typography;

namespace Orvex.Common.GUI;

/// <summary>Where a text stands in its box, by row (upper, middle, lower) and column (left, centre, right).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class ModalWindowPosition
{
    public const TextAnchor Top = TextAnchor.UpperCenter;
    public const TextAnchor Middle = TextAnchor.MiddleCenter;
    public const TextAnchor Bottom = TextAnchor.LowerCenter;
}

/// <summary>
/// The description of one dialog: its texts, pictures and buttons, whether it pauses the game and shows a close
/// button, and what runs when it closes. The setters chain.
/// </summary>
public class ModalWindowParams
{
    public const string ATTENTION_HEADER_CODE = "attention_header";

    private static LocalizationService? _localization;

    public string? ContentRight { get; set; }

    public string? ContentBottom { get; set; }

    /// <summary>Shown as it stands (not looked up).</summary>
    public string? Header { get; set; }

    public float ImageLayoutHeight { get; set; } = 100;

    public Sprite? Image { get; set; }

    /// <summary>A live picture, shown instead of <see cref="Image"/>.</summary>
    public TextureHandle RenderTexture { get; set; }

    public Vector2 RenderTextureSize { get; set; } = new(200, 200);

    public Sprite? Icon { get; set; }

    /// <summary>Runs each time this dialog closes.</summary>
    public Action? OnClosed { get; set; }

    /// <summary>Carried with the dialog; the window does not place it by this.</summary>
    public TextAnchor Position { get; set; } = TextAnchor.UpperLeft;

    public bool Pause { get; set; }

    public bool CloseEnable { get; set; }

    public bool TopMenuEnabled { get; set; }

    public ButtonSetUp[]? Buttons { get; set; }

    /// <summary>The text alignment of <see cref="Position"/>.</summary>
    public TextAlignment TextAlign => Position switch
    {
        TextAnchor.UpperLeft => TextAlignment.TopLeft,
        TextAnchor.UpperCenter => TextAlignment.Top,
        TextAnchor.UpperRight => TextAlignment.TopRight,
        TextAnchor.MiddleLeft => TextAlignment.Left,
        TextAnchor.MiddleCenter => TextAlignment.Center,
        TextAnchor.MiddleRight => TextAlignment.Right,
        TextAnchor.LowerLeft => TextAlignment.BottomLeft,
        TextAnchor.LowerCenter => TextAlignment.Bottom,
        TextAnchor.LowerRight => TextAlignment.BottomRight,
        _ => TextAlignment.Center,
    };

    /// <summary>
    /// A new description on every read: the localized "attention" header, centred, pausing the game, with a close
    /// button. Without a localization yet, the header is the code itself.
    /// </summary>
    public static ModalWindowParams Default => new()
    {
        Header = _localization?.GetLocalizedText(ATTENTION_HEADER_CODE) ?? ATTENTION_HEADER_CODE,
        Position = ModalWindowPosition.Middle,
        Pause = true,
        CloseEnable = true,
        TopMenuEnabled = false,
    };

    /// <summary>The localization the <see cref="Default"/> header comes from (the game has one; set when the modal service is made).</summary>
    public static void UseLocalization(LocalizationService? localization) => _localization = localization;

    public ModalWindowParams SetHeader(string header)
    {
        Header = header;
        return this;
    }

    public ModalWindowParams SetContent(string content)
    {
        ContentBottom = content;
        return this;
    }

    public ModalWindowParams SetContentRight(string content)
    {
        ContentRight = content;
        return this;
    }

    public ModalWindowParams SetImage(Sprite image)
    {
        Image = image;
        return this;
    }

    public ModalWindowParams SetImageLayoutHeight(float height)
    {
        ImageLayoutHeight = height;
        return this;
    }

    public ModalWindowParams SetRenderTexture(TextureHandle texture, Vector2 size)
    {
        RenderTexture = texture;
        RenderTextureSize = size;
        return this;
    }

    public ModalWindowParams SetIcon(Sprite icon)
    {
        Icon = icon;
        return this;
    }

    public ModalWindowParams SetCloseEnable(bool closeEnable)
    {
        CloseEnable = closeEnable;
        return this;
    }

    /// <summary>Adds a callback for when the dialog closes, after those added before.</summary>
    public ModalWindowParams SetOnClose(Action onClose)
    {
        OnClosed += onClose;
        return this;
    }

    public ModalWindowParams SetPause(bool pause)
    {
        Pause = pause;
        return this;
    }

    public ModalWindowParams SetTopBar(bool topMenuEnabled)
    {
        TopMenuEnabled = topMenuEnabled;
        return this;
    }

    public ModalWindowParams SetButtons(params ButtonSetUp[] buttons)
    {
        Buttons = buttons;
        return this;
    }
}
