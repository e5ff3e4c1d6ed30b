namespace Orvex.Engine.Raylib.Hosting;

/// <summary>How the executable runs: window size, where data goes, and the automation switches.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Where preferences and the log go; null for the user's own data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Quit cleanly after this much real time, in seconds; null to run until closed.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>A PNG file written from the window just before quitting; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>No window, no devices, no sound: the loop runs on the real clock only.</summary>
    public bool Headless { get; init; }

    /// <summary>Play as on a phone: the mouse's left button is a finger and the on-screen controls show.</summary>
    public bool Touch { get; init; }

    /// <summary>A developer switch: the game's autopilot plays every fight through the keyboard and mouse input.</summary>
    public bool Autopilot { get; init; }
}
