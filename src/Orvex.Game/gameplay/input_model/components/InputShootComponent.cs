using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Shoot this step.</summary>
[Input(21)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 13)]
public class InputShootComponent : IComponent
{
}
