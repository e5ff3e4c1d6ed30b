namespace Orvex.Configs;

public class GunConfig
{
}
