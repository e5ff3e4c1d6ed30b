#nullable enable
namespace Orvex;

/// <summary>
/// The physics feature of the fixed step. The engine steps the physics world right after the fixed-step group, so
/// its two systems have nothing left to do; they keep their places in the group's order.
/// </summary>
public sealed class PhysicsSystem : InjectableFeature
{
    public PhysicsSystem(Contexts contexts)
    {
        Add(new TickPhysicsSystem());
        Add(new SyncRigidbodySystem());
    }
}

/// <summary>The physics world is stepped by the engine after the fixed-step group: nothing to do here.</summary>
public sealed class TickPhysicsSystem : Orvex.Engine.Ecs.IExecuteSystem
{
    public void Execute()
    {
    }
}

/// <summary>Bodies and transforms are kept in step by the engine around each physics step: nothing to do here.</summary>
public sealed class SyncRigidbodySystem : Orvex.Engine.Ecs.IExecuteSystem
{
    public void Execute()
    {
    }
}
