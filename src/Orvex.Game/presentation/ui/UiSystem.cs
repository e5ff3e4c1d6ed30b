namespace Orvex.Presentation;

/// <summary>
/// The user interface's systems, once a frame: the back and pause keys, the buttons' submits, the current panel of
/// the main menu, the windows, the end-screen delay, and last the removal of the submit and panel requests this run
/// has seen. It lives outside the Orvex namespace so that the game's UI code still reaches the toolkit's own UiSystem
/// by its plain name.
/// </summary>
public sealed class UiSystem : InjectableFeature
{
    public UiSystem(Contexts contexts)
    {
        Add(new UiControlSystem(contexts));
        Add(new ButtonSystem(contexts));
        Add(new PanelSystem(contexts));
        Add(new WindowSystem(contexts));
        Add(new EndGameScreenDelaySystem(contexts));
        Add(new UiRequestCleanupSystem(contexts));
    }
}
