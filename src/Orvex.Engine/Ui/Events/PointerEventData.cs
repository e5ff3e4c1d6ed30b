using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Engine.Ui.Events;

/// <summary>What the pointer hit: the graphic and its object (none when it hit nothing).</summary>
public readonly record struct UiRaycastResult(GameObject? GameObject, Graphic? Graphic, Vector2 ScreenPosition)
{
    public bool IsValid => GameObject != null;
}

/// <summary>
/// The state of one pointer (the mouse, or one finger) as the event system sees it; handed to every handler it
/// calls. Positions are in screen pixels, y up from the bottom edge.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    /// <summary><see cref="UiPointerInput.MouseId"/> for the mouse, the finger's id for a touch.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's movement this frame (y: away from the user is positive).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The object that took the press (and will get the click if the release is on it too).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that was under the pointer at the press, whether or not it handled it.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes drags started by this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public UiRaycastResult PointerCurrentRaycast { get; internal set; }

    public UiRaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>A release now would still count as a click (cleared once a drag takes over).</summary>
    public bool EligibleForClick { get; set; }

    public bool Dragging { get; internal set; }

    /// <summary>A drag starts only after the pointer moved the event system's threshold; a handler may switch it off on a potential drag.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
