using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>As index 24, to the right.</summary>
[Input(25)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 1)]
public class InputSwipeForceRightComponent : IComponent
{
}
