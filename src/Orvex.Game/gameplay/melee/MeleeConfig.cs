namespace Orvex.Configs;

public class MeleeConfig
{
}
