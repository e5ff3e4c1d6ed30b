using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to open a chest.</summary>
[Game(154)]
[Cleanup(CleanupMode.RemoveComponent, 19)]
public class OpenRequestComponent : IComponent
{
}
