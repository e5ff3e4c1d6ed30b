namespace Orvex.Common;

/// <summary>Configuration asset: the pools to fill ahead of use.</summary>
public sealed class PrewarmConfig
{
    public List<Prewarm> list = new();
}
