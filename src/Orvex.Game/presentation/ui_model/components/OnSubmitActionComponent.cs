using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Callbacks run when the button is submitted while interactable; as index 24.</summary>
[Ui(25)]
public class OnSubmitActionComponent : IComponent
{
    public Common.BetterEvent value;
}
