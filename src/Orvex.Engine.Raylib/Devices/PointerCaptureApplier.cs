using Orvex.Engine.Input;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>Holds the pointer in the window, hidden (relative motion), or frees it, as the world's <see cref="PointerCapture"/> asks.</summary>
internal sealed class PointerCaptureApplier
{
    private readonly World world;
    private readonly PointerCapture capture;

    public PointerCaptureApplier(World world)
    {
        this.world = world;
        capture = PointerCapture.Of(world);
    }

    /// <param name="windowFocused">False frees the pointer whatever the game wants.</param>
    public void Apply(bool windowFocused)
    {
        bool hold = capture.ShouldCapture(world, windowFocused);
        if (hold == capture.IsCaptured)
        {
            return;
        }

        if (hold)
        {
            DisableCursor();
        }
        else
        {
            EnableCursor();
        }

        capture.SetCaptured(hold);
        world.Log.Info(hold ? "Pointer held in the window." : "Pointer freed.");
    }
}
