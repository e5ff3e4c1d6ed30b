using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Callbacks run when the button is submitted while not interactable.</summary>
[Ui(24)]
public class OnNonInteractableSubmitActionComponent : IComponent
{
    public Common.BetterEvent value;
}
