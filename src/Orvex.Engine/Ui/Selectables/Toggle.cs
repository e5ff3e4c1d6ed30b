/*
 * Holds an on/off state that clicks and submits flip through Flip, and code sets through IsOn or
 * SetIsOnWithoutNotify. Each route ends in Set, which stores the state, updates the graphic and
 * only then runs the listeners.
 */
using Orvex.Engine.Ui.Events;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ui.Selectables;

/// <summary>An on/off switch: a tap or a submit flips it; its graphic (a checkmark) shows only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private Graphic? graphic;

    [field: OwnedState]
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Flip();

    public void OnSubmit(PointerEventData eventData) => Flip();

    private void Flip()
    {
        // Guards user input only; code can still set IsOn while the toggle is disabled or not
        // interactable.
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        // An equal value stops here, so listeners hear only real changes.
        if (isOn == value) return;
        isOn = value;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        // Hides by alpha alone and overwrites the tint's former alpha with 1 or 0.
        if (graphic != null) graphic.Tint = graphic.Tint.WithAlpha(isOn ? 1 : 0);
    }
}
