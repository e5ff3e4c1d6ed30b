#nullable enable
namespace Orvex.Configs;

/// <summary>A jump pad's launch: the upward speed in units per second it adds to each character it throws up.</summary>
public class JumpPadConfig
{
    public float jumpPadStrength = 5f;
}
