namespace Orvex.Configs;

/// <summary>The jump pads' settings; not built yet.</summary>
public class JumpPadConfig
{
}
