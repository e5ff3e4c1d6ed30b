using Orvex.Engine.Ui;

namespace Orvex.Common.GUI;

/// <summary>One button of a dialog: its text (or picture), what it does, and how it looks and behaves.</summary>
public readonly record struct ButtonSetUp
{
    public ButtonSetUp(string text, Action? onClick = null, Sprite? customSprite = null, bool closeOnClick = true,
        bool interactable = true, float textSize = 15, bool isBackButton = false, Sprite? image = null)
    {
        Text = text;
        OnClick = onClick;
        CustomSprite = customSprite;
        CloseOnClick = closeOnClick;
        Interactable = interactable;
        TextSize = textSize;
        IsBackButton = isBackButton;
        Image = image;
    }

    public string Text { get; init; }

    /// <summary>Shown instead of the text when set.</summary>
    public Sprite? Image { get; init; }

    public float TextSize { get; init; }

    public Action? OnClick { get; init; }

    /// <summary>The button's own picture in place of the dialog's blue or green one.</summary>
    public Sprite? CustomSprite { get; init; }

    /// <summary>The dialog closes after the button's action.</summary>
    public bool CloseOnClick { get; init; }

    public bool Interactable { get; init; }

    /// <summary>The back key presses this button while the dialog shows no close button.</summary>
    public bool IsBackButton { get; init; }

    public static ButtonSetUp Default => new("OK");
}
