using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Punch this step.</summary>
[Input(18)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 11)]
public class InputPunchComponent : IComponent
{
}
