namespace Orvex;

/// <summary>The analytics feature: it holds no systems, and neither step group runs it.</summary>
public sealed class AnalyticsSystem : InjectableFeature
{
    public AnalyticsSystem(Contexts contexts)
    {
    }
}
