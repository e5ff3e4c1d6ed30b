namespace Orvex.Engine.Input;

/// <summary>
/// Holding the mouse pointer in the window, hidden, so the mouse turns the view by relative motion. The game says
/// each frame whether it wants the pointer held (<see cref="Wanted"/>); the host holds it only while the window
/// has the focus and no developer window (the console, the configuration editor) is shown, and lets it go at once
/// otherwise. <see cref="IsCaptured"/> is what the host last applied.
/// </summary>
public sealed class PointerCapture
{
    /// <summary>The world's pointer capture, made (not wanted) on first use.</summary>
    public static PointerCapture Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out PointerCapture? capture))
        {
            capture = new PointerCapture();
            world.Services.Set(capture);
        }

        return capture;
    }

    /// <summary>Set by the game: true while play wants the pointer held.</summary>
    public bool Wanted { get; set; }

    /// <summary>True while the pointer is held.</summary>
    public bool IsCaptured { get; private set; }

    /// <summary>Whether the pointer should be held now: wanted, with the focus, and no developer window shown.</summary>
    public bool ShouldCapture(World world, bool windowFocused)
    {
        if (!Wanted || !windowFocused)
        {
            return false;
        }

        if (world.Services.TryGet(out DevConsole.DeveloperConsole? console) && console.IsOpen)
        {
            return false;
        }

        return !(world.Services.TryGet(out Rendering.ImGuiLayer? gui) && gui.HasVisibleWindow);
    }

    /// <summary>Records what the host applied.</summary>
    public void SetCaptured(bool captured) => IsCaptured = captured;
}
