namespace Orvex;

/// <summary>The user interface's per-frame work after its request systems: the main menu's panel strip.</summary>
public sealed class UiVariableStepSystem : InjectableFeature
{
    public UiVariableStepSystem(Contexts contexts)
    {
        Add(new PanelVariableStepSystem(contexts));
    }
}
