namespace Orvex;

/// <summary>Activating portals and walking through them.</summary>
public sealed class PortalSystem : InjectableFeature
{
    public PortalSystem(Contexts contexts)
    {
    }
}
