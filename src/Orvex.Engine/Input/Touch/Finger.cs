using System.Numerics;

namespace Orvex.Engine.Input.Touch;

/// <summary>
/// One finger on the screen, from the frame it goes down to the frame it lifts: the device's id for it, where it
/// is (screen pixels, origin bottom-left, y up) and how far it moved since the last frame. The tracker keeps the
/// object for as long as the finger is down, so a behaviour tracks a finger by holding on to it; once lifted the
/// object is inactive and may come back for another finger later.
/// </summary>
public sealed class Finger
{
    internal Finger()
    {
    }

    /// <summary>The device's id for this finger while it is down (the mouse emulating a finger is <see cref="FingerTracking.MouseFingerId"/>).</summary>
    public int Id { get; private set; }

    /// <summary>Where the finger is, in screen pixels with y up.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>How far the finger moved since the last frame, in pixels with y up; zero on the frame it goes down.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>True from the frame the finger goes down until it lifts.</summary>
    public bool IsActive { get; private set; }

    internal void Begin(int id, Vector2 position)
    {
        Id = id;
        ScreenPosition = position;
        Delta = Vector2.Zero;
        IsActive = true;
    }

    /// <summary>Moves the finger to this frame's position; true when it moved.</summary>
    internal bool MoveTo(Vector2 position)
    {
        Delta = position - ScreenPosition;
        ScreenPosition = position;
        return Delta != Vector2.Zero;
    }

    internal void End()
    {
        Delta = Vector2.Zero;
        IsActive = false;
    }
}
