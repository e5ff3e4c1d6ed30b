using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to grab.</summary>
[Game(115)]
[Cleanup(CleanupMode.RemoveComponent, 27)]
public class GrabRequestComponent : IComponent
{
}
