namespace Orvex;

/// <summary>The drag and inertia state of a scrolled strip.</summary>
public class Scroller
{
    /// <summary>True while the player drags the strip sideways; taps on buttons are not submits then.</summary>
    public bool IsDraggingHorizontally { get; set; }
}
