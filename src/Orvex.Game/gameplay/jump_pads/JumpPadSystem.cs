namespace Orvex;

/// <summary>The jump pads' push.</summary>
public sealed class JumpPadSystem : InjectableFeature
{
    public JumpPadSystem(Contexts contexts)
    {
    }
}
