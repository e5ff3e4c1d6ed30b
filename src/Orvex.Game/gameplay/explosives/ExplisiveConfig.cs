namespace Orvex.Configs;

public class ExplisiveConfig
{
}
