namespace Orvex.Engine.Raylib.Hosting;

/// <summary>The window size to open: the size asked for, kept within the screen.</summary>
public static class WindowSize
{
    /// <summary>Each side no larger than the screen's; a screen of unknown size (0) leaves the size asked for.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight) =>
        (screenWidth > 0 ? Math.Min(width, screenWidth) : width, screenHeight > 0 ? Math.Min(height, screenHeight) : height);
}
