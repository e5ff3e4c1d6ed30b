namespace Orvex.Engine.Ui.Typography;

/// <summary>
/// Where a text stands in its rectangle: left, centre or right, by top, middle or bottom of the block of lines,
/// or by the first line's baseline, midline (half the x-height above the baseline) or capline (half the cap
/// height above it) at the rectangle's vertical centre.
/// </summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    BaselineLeft,
    Baseline,
    BaselineRight,
    MidlineLeft,
    Midline,
    MidlineRight,
    CaplineLeft,
    Capline,
    CaplineRight,
}

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflowMode
{
    /// <summary>They show beyond the rectangle.</summary>
    Overflow,

    /// <summary>They are dropped; the last kept line ends in an ellipsis.</summary>
    Ellipsis,

    /// <summary>They are dropped.</summary>
    Truncate,
}
