using Orvex.Engine.Ui.Events;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ui.Selectables;

/// <summary>Runs its click listeners when tapped (a press and a release on it) or sent the submit event, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [field: OwnedState]
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnSubmit(PointerEventData eventData) => Press();

    /// <summary>Presses the button as a tap would.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
