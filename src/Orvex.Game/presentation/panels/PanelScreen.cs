#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Input;

namespace Orvex;

/// <summary>
/// The window's size in pixels as the devices report it each frame, for the strip's views and scroller. A
/// minimised window reports a width or a height of 0: then there is no size, and the views keep still rather than
/// divide by it.
/// </summary>
public static class PanelScreen
{
    public static bool TryGetSize(World world, out Vector2 size)
    {
        size = InputSnapshot.Of(world).ScreenSize;
        return size.X > 0f && size.Y > 0f && float.IsFinite(size.X) && float.IsFinite(size.Y);
    }

    /// <summary>Moves <paramref name="present"/> toward <paramref name="target"/> by <paramref name="speed"/> times the frame's time, or all the way while the game is paused.</summary>
    public static float Ease(World world, float present, float target, float speed)
    {
        if (world.Time.TimeScale == 0f)
        {
            return target;
        }

        return present + ((target - present) * Math.Clamp(speed * world.Time.DeltaTime, 0f, 1f));
    }
}
