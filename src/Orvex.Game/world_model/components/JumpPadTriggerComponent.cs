using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The collider that entered the jump pad's trigger.</summary>
[Game(137)]
[Cleanup(CleanupMode.RemoveComponent, 11)]
public class JumpPadTriggerComponent : IComponent
{
    public object value;
}
