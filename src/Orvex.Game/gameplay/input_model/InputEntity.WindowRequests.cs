using Orvex;

/// <summary>Window requests by the smart reference of the window.</summary>
public sealed partial class InputEntity
{
    /// <summary>
    /// Adds a close request for the window that holds <paramref name="referenceToWindow"/>. When no window
    /// holds it, nothing is added and a warning is logged: the window systems need a window in every request.
    /// </summary>
    public void AddWindowCloseRequest(SmartReference referenceToWindow)
    {
        var window = FindWindow(referenceToWindow, "close");
        if (window != null)
        {
            AddWindowCloseRequest(window);
        }
    }

    /// <summary>Adds an open request for the window that holds <paramref name="referenceToWindow"/>; see the close form.</summary>
    public void AddWindowOpenRequest(SmartReference referenceToWindow)
    {
        var window = FindWindow(referenceToWindow, "open");
        if (window != null)
        {
            AddWindowOpenRequest(window);
        }
    }

    static UiEntity? FindWindow(SmartReference? referenceToWindow, string request)
    {
        var contexts = Contexts.sharedInstance;
        var window = referenceToWindow == null ? null : contexts.ui.GetEntityWithSmartReference(referenceToWindow);
        if (window == null)
        {
            contexts.input.log.Warning("No window holds the smart reference '" + (referenceToWindow?.ToString() ?? "none")
                + "': the window " + request + " request is not added.");
        }

        return window;
    }
}
