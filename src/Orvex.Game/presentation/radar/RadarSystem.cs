namespace Orvex;

/// <summary>The radar indicators of enemies and portals.</summary>
public sealed class RadarSystem : InjectableFeature
{
    public RadarSystem(Contexts contexts)
    {
        Add(new EnemyRadarSystem(contexts));
        Add(new PortalRadarSystem(contexts));
    }
}
