namespace Orvex.Common;

/// <summary>Configuration asset: the pools to fill ahead of use. No shipped asset names one: not built yet.</summary>
public sealed class PrewarmConfig
{
    public List<Prewarm> list = new();
}
