using Orvex.Engine.Ui.Graphics;

namespace Orvex.Engine.Ui;

/// <summary>
/// One graphic as the last UI refresh found it, in drawing order (the first is drawn first, so the last is on
/// top): what the canvas groups above let through and the clip of the masks above, in screen pixels (y up).
/// </summary>
public struct UiNode
{
    public Graphic Graphic;
    public RectTransform Rect;
    public Canvas Canvas;

    /// <summary>The graphic's own alpha times the canvas groups' alpha.</summary>
    public float Alpha;

    public bool Interactable;

    /// <summary>The pointer can hit it: a raycast target, groups above blocking, its canvas's raycaster enabled.</summary>
    public bool Hittable;

    public bool Clipped;

    public Rect Clip;
}
