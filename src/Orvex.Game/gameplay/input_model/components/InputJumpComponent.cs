using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Jump this step.</summary>
[Input(16)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 15)]
public class InputJumpComponent : IComponent
{
}
