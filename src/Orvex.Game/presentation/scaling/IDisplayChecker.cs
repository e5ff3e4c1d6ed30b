#nullable enable
using System.Numerics;

namespace Orvex;

/// <summary>
/// Decides whether the screen is landscape and gives what the interface uses there: the reference resolution of
/// the canvases and the size delta (margins) of the rects that keep clear of the screen's edges.
/// </summary>
public interface IDisplayChecker
{
    /// <summary>The screen's width in pixels.</summary>
    float Width { set; }

    /// <summary>The screen's height in pixels.</summary>
    float Height { set; }

    /// <summary>The size delta of an edge-aware rect on a landscape screen.</summary>
    Vector2 sizeDelta { get; }

    /// <summary>The size delta of an edge-aware rect on any other screen.</summary>
    Vector2 defaultSizeDelta { get; }

    /// <summary>The reference resolution of a canvas on a landscape screen.</summary>
    Vector2 refResolution { get; }

    /// <summary>Whether the layout of a landscape screen applies.</summary>
    bool Check();
}
