using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No code adds or reads it; removed at every fixed cleanup.</summary>
[Input(23)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 10)]
public class InputSwipeComponent : IComponent
{
    public Vector2 direction;
    public Vector2 startingPosition;
}
