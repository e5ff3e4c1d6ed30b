/*
 * Wraps SwipeForceSystem in a feature, which is its only member.
 */
#nullable enable
namespace Orvex;

/// <summary>The sideways swipe force.</summary>
public sealed class SwipeForceSystems : InjectableFeature
{
    public SwipeForceSystems(Contexts contexts)
    {
        Add(new SwipeForceSystem(contexts));
    }
}
