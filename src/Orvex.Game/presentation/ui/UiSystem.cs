namespace Orvex;

/// <summary>The user interface's systems: controls, buttons, panels, windows and the end-screen delay.</summary>
public sealed class UiSystem : InjectableFeature
{
    public UiSystem(Contexts contexts)
    {
    }
}
