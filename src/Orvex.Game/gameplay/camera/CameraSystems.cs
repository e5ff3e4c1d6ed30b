namespace Orvex;

/// <summary>The camera's fixed-step systems.</summary>
public sealed class CameraSystems : InjectableFeature
{
    public CameraSystems(Contexts contexts)
    {
    }
}
