namespace Orvex.Engine.Rendering;

/// <summary>
/// The developer windows to draw with ImGui each frame, held as a world service. A desktop backend draws them
/// above everything; without one they are never drawn. Nothing of ImGui runs while no window is visible.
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
