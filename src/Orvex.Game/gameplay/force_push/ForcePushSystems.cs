/*
 * Groups force pushing as a feature whose one child is ForcePushSystem.
 */
#nullable enable
namespace Orvex;

/// <summary>The force push.</summary>
public sealed class ForcePushSystems : InjectableFeature
{
    public ForcePushSystems(Contexts contexts)
    {
        Add(new ForcePushSystem(contexts));
    }
}
