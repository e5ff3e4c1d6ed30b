using System.Numerics;

namespace Orvex.Engine.Input.Touch;

/// <summary>What a finger that is down did this frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger moved since the last frame.</summary>
    Moved,

    /// <summary>The finger stayed where it was.</summary>
    Stationary,
}

/// <summary>One finger's touch in the current frame: the finger, where it is, how far it moved since the last frame (pixels, y up) and what it did.</summary>
public readonly record struct ActiveTouch(Finger Finger, Vector2 ScreenPosition, Vector2 Delta, TouchPhase Phase);
