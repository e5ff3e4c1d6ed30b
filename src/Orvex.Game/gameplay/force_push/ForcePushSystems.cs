namespace Orvex;

/// <summary>The force push.</summary>
public sealed class ForcePushSystems : InjectableFeature
{
    public ForcePushSystems(Contexts contexts)
    {
    }
}
