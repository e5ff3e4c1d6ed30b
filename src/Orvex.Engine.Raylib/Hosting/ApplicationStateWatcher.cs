namespace Orvex.Engine.Raylib.Hosting;

/// <summary>Turns changes of the window's focus and minimised state into the application's focus and pause events.</summary>
internal sealed class ApplicationStateWatcher
{
    private readonly ApplicationEvents application;
    private bool? focused;
    private bool? minimized;

    public ApplicationStateWatcher(ApplicationEvents application)
    {
        this.application = application;
    }

    /// <summary>The first call only records the state; later calls raise an event for each change.</summary>
    public void Update(bool isFocused, bool isMinimized)
    {
        if (focused is { } wasFocused && wasFocused != isFocused)
        {
            application.RaiseFocus(isFocused);
        }

        if (minimized is { } wasMinimized && wasMinimized != isMinimized)
        {
            application.RaisePause(isMinimized);
        }

        focused = isFocused;
        minimized = isMinimized;
    }
}
