using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Swipe force to the left this step.</summary>
[Input(24)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 7)]
public class InputSwipeForceLeftComponent : IComponent
{
}
