#nullable enable
namespace Orvex;

/// <summary>Obstacles taking and dealing impact damage, and dead obstacles going after their destruction feedbacks.</summary>
public sealed class ObstacleSystems : InjectableFeature
{
    public ObstacleSystems(Contexts contexts)
    {
        Add(new ObstacleDamageSystem(contexts));
        Add(new ObstacleDeathSystem(contexts));
    }
}
