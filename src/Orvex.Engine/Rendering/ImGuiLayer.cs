namespace Orvex.Engine.Rendering;

/// <summary>
/// The developer windows to draw with ImGui each frame, held as a world service. A desktop backend draws them
/// above everything; without one they are never drawn. Nothing of ImGui runs while no window is visible.
/// The backend also reports whether ImGui wants the mouse or the keyboard (<see cref="WantsMouse"/>,
/// <see cref="WantsKeyboard"/>), so that game input and the UI's pointer events can leave that input to it.
/// </summary>
public sealed class ImGuiLayer
{
    private readonly List<IImGuiWindow> windows = [];

    /// <summary>The world's layer, made empty on first use.</summary>
    public static ImGuiLayer Of(World world)
    {
        if (!world.Services.TryGet(out ImGuiLayer? layer))
        {
            layer = new ImGuiLayer();
            world.Services.Set(layer);
        }

        return layer;
    }

    public int Count => windows.Count;

    /// <summary>
    /// True while ImGui takes the mouse: the pointer is over one of its visible windows, or a drag began on one.
    /// Readers in a frame see what the backend found when it last drew the windows (the previous frame).
    /// </summary>
    public bool WantsMouse { get; private set; }

    /// <summary>True while ImGui takes the keyboard: one of its visible windows has a text field or item in use.</summary>
    public bool WantsKeyboard { get; private set; }

    public IImGuiWindow this[int index] => windows[index];

    public void Register(IImGuiWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (!windows.Contains(window))
        {
            windows.Add(window);
        }
    }

    public bool Unregister(IImGuiWindow window) => windows.Remove(window);

    /// <summary>Set by the backend that draws the layer after each frame it drew (both false in a frame with nothing visible).</summary>
    public void SetCapture(bool mouse, bool keyboard)
    {
        WantsMouse = mouse;
        WantsKeyboard = keyboard;
    }

    public bool HasVisibleWindow
    {
        get
        {
            for (int i = 0; i < windows.Count; i++)
            {
                if (windows[i].IsVisible)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
