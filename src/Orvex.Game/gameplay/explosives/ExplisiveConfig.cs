namespace Orvex.Configs;

/// <summary>The explosive props' settings ("explosive"); not built yet.</summary>
public class ExplisiveConfig
{
}
