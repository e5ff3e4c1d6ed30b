using Orvex.Engine.Ecs;

namespace Orvex.Game.Tests.Mechanisms;

/// <summary>An injectable feature of whatever systems a test needs, in the order given.</summary>
public sealed class TestSystems : InjectableFeature
{
    public TestSystems(params ISystem[] systems)
    {
        foreach (ISystem system in systems)
            Add(system);
    }
}
