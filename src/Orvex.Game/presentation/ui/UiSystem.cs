namespace Orvex.Presentation;

/// <summary>
/// The user interface's systems: controls, buttons, panels, windows and the end-screen delay. It lives outside the
/// Orvex namespace so that the game's UI code still reaches the toolkit's own UiSystem by its plain name.
/// </summary>
public sealed class UiSystem : InjectableFeature
{
    public UiSystem(Contexts contexts)
    {
    }
}
