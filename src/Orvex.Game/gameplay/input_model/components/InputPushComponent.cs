using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Push this step.</summary>
[Input(19)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 3)]
public class InputPushComponent : IComponent
{
}
