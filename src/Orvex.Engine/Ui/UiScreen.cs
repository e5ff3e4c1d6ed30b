namespace Orvex.Engine.Ui;

/// <summary>
/// The size of the screen the UI is laid out on, in pixels, and its density. The desktop backend keeps it in step
/// with the window; headless tests set it. A world service (<c>world.Services.Get&lt;UiScreen&gt;()</c>).
/// </summary>
public sealed class UiScreen
{
    public UiScreen(int width = 1280, int height = 720, float dpi = 96)
    {
        Set(width, height, dpi);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Dpi { get; private set; }

    public void Set(int width, int height, float dpi = 96)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0 ? dpi : 96;
    }
}
