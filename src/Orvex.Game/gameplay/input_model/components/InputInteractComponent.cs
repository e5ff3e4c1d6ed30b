using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>An automatic interact action is due.</summary>
[Input(15)]
[Unique]
[Cleanup(CleanupMode.RemoveComponent, 12)]
public class InputInteractComponent : IComponent
{
}
