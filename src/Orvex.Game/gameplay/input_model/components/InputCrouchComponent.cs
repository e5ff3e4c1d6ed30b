using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The crouch control.</summary>
[Input(12)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 6)]
public class InputCrouchComponent : IComponent
{
}
