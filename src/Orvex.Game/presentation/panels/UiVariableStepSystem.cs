namespace Orvex;

/// <summary>The panels' per-frame scrolling.</summary>
public sealed class UiVariableStepSystem : InjectableFeature
{
    public UiVariableStepSystem(Contexts contexts)
    {
    }
}
