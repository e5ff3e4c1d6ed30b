namespace Orvex.Configs;

public class JumpPadConfig
{
}
