/*
 * Wraps ThrowSystem in a feature, which is its only member.
 */
#nullable enable
namespace Orvex;

/// <summary>Throwing what is held.</summary>
public sealed class ThrowableSystem : InjectableFeature
{
    public ThrowableSystem(Contexts contexts)
    {
        Add(new ThrowSystem(contexts));
    }
}
