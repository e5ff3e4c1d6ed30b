using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui;

/// <summary>
/// The rectangle of a UI element, placed inside its parent's rectangle by anchors, a pivot, an anchored position
/// and a size delta; y points up. It is a component beside the object's single <see cref="Scenes.Transform"/>,
/// which keeps the hierarchy, the rotation (about z) and the scale: the rect transform writes the pivot's place
/// into <see cref="Transform.LocalPosition"/> whenever it resolves, and picks up a move made directly on the
/// transform (a tween of the world position, a shake) as a change of its anchored position.
/// Children draw in sibling order, later siblings on top.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector3 anchoredPosition;
    private Rect rect;
    private Vector3 writtenLocalPosition;
    private bool written;
    private bool drivenByCanvas;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            Reconcile();
            anchorMin = value;
            Refresh();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            Reconcile();
            anchorMax = value;
            Refresh();
        }
    }

    /// <summary>The point of the rectangle, in fractions of its size, that the anchored position places and that it scales and turns about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            Reconcile();
            pivot = value;
            Refresh();
        }
    }

    /// <summary>Where the pivot stands relative to the anchor reference point (the anchors' box at the pivot's fractions).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Reconcile();
            return new Vector2(anchoredPosition.X, anchoredPosition.Y);
        }
        set
        {
            Reconcile();
            anchoredPosition = new Vector3(value.X, value.Y, anchoredPosition.Z);
            Refresh();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get
        {
            Reconcile();
            return anchoredPosition;
        }
        set
        {
            Reconcile();
            anchoredPosition = value;
            Refresh();
        }
    }

    /// <summary>The size beyond the distance between the anchors (with both anchors at one point: the size itself).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            Reconcile();
            sizeDelta = value;
            Refresh();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 offset = value - OffsetMin;
            Reconcile();
            sizeDelta -= offset;
            anchoredPosition += new Vector3(offset * (Vector2.One - pivot), 0);
            Refresh();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 offset = value - OffsetMax;
            Reconcile();
            sizeDelta += offset;
            anchoredPosition += new Vector3(offset * pivot, 0);
            Refresh();
        }
    }

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>The rect transform of the parent object, if it has one.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Makes a new UI object with a rect transform (under <paramref name="parent"/>, keeping its local layout).</summary>
    public static RectTransform Create(World world, string name, Transform? parent = null)
    {
        var gameObject = world.CreateGameObject(name, parent);
        return gameObject.AddComponent<RectTransform>();
    }

    /// <summary>The rect transform of <paramref name="gameObject"/>, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Sets both anchors and the pivot at once (a common placement such as top-left (0, 1)).</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2? newPivot = null)
    {
        Reconcile();
        anchorMin = min;
        anchorMax = max;
        if (newPivot is { } p) pivot = p;
        Refresh();
    }

    /// <summary>Stretches the element over its parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Reconcile();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector3(left - (left + right) * pivot.X, bottom - (bottom + top) * pivot.Y, anchoredPosition.Z);
        Refresh();
    }

    /// <summary>Gives the element this width (axis 0) or height (axis 1) whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parentSize = ParentRectOrEmpty().Size;
        Reconcile();
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        Refresh();
    }

    /// <summary>The four corners in world space (for screen-space canvases: screen pixels, y up): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect r = Rect;
        Matrix4x4 m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The smallest world-space rectangle holding the element's corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            return Bounds(c);
        }
    }

    /// <summary>Whether a screen point (y up) falls on the element's rectangle, turned and scaled as it is.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>A screen point (y up) in the element's own space (origin at the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Vector3 local = Vector3.Transform(new Vector3(screenPoint, 0), Transform.WorldToLocalMatrix);
        return new Vector2(local.X, local.Y);
    }

    internal static Rect Bounds(ReadOnlySpan<Vector3> corners)
    {
        float xMin = corners[0].X, xMax = corners[0].X, yMin = corners[0].Y, yMax = corners[0].Y;
        for (int i = 1; i < corners.Length; i++)
        {
            xMin = MathF.Min(xMin, corners[i].X);
            xMax = MathF.Max(xMax, corners[i].X);
            yMin = MathF.Min(yMin, corners[i].Y);
            yMax = MathF.Max(yMax, corners[i].Y);
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    // ---- resolving --------------------------------------------------------------------------------------------

    /// <summary>Brings the rectangle and the transform's local position up to date with the parents' rectangles.</summary>
    internal void Refresh()
    {
        if (drivenByCanvas) return;
        Resolve(ParentRectOrEmpty());
    }

    private Rect ParentRectOrEmpty()
    {
        RectTransform? parent = ParentRect;
        if (parent == null) return default;
        parent.Refresh();
        return parent.rect;
    }

    /// <summary>Turns a move made on the transform since the last resolve into a change of the anchored position.</summary>
    internal void Reconcile()
    {
        if (!written || drivenByCanvas) return;
        Vector3 local = Transform.LocalPosition;
        if (local == writtenLocalPosition) return;
        anchoredPosition += local - writtenLocalPosition;
        writtenLocalPosition = local;
    }

    /// <summary>Places the element in its parent's rectangle (given in the parent's own space).</summary>
    internal void Resolve(Rect parentRect)
    {
        if (drivenByCanvas) return;
        Reconcile();
        Vector2 anchorMinPoint = parentRect.Min + parentRect.Size * anchorMin;
        Vector2 anchorMaxPoint = parentRect.Min + parentRect.Size * anchorMax;
        Vector2 span = anchorMaxPoint - anchorMinPoint;
        Vector2 size = span + sizeDelta;
        Vector2 pivotPoint = anchorMinPoint + span * pivot + new Vector2(anchoredPosition.X, anchoredPosition.Y);
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = new Vector3(pivotPoint, anchoredPosition.Z);
        Transform transform = Transform;
        if (transform.LocalPosition != local) transform.LocalPosition = local;
        writtenLocalPosition = local;
        written = true;
    }

    /// <summary>The root of a screen-space canvas: the whole screen at the canvas's scale.</summary>
    internal void DriveAsCanvas(Vector2 size, Vector2 screenCentre, float scale)
    {
        drivenByCanvas = true;
        anchorMin = anchorMax = Vector2.Zero;
        pivot = new Vector2(0.5f);
        sizeDelta = size;
        anchoredPosition = new Vector3(screenCentre, 0);
        rect = new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
        Transform transform = Transform;
        var position = new Vector3(screenCentre, 0);
        if (transform.Position != position) transform.Position = position;
        if (transform.LocalRotation != Quaternion.Identity) transform.LocalRotation = Quaternion.Identity;
        var scaleVector = new Vector3(scale, scale, scale);
        if (transform.LocalScale != scaleVector) transform.LocalScale = scaleVector;
        writtenLocalPosition = transform.LocalPosition;
        written = true;
    }

    internal void ReleaseCanvasDrive() => drivenByCanvas = false;

    internal bool IsDrivenByCanvas => drivenByCanvas;

    /// <summary>A layout group places a child: top-left anchors, the given size and the pivot's place; resolved by the pass that follows.</summary>
    internal void SetDrivenAxis(int axis, float position, float size)
    {
        Reconcile();
        if (axis == 0)
        {
            anchorMin.X = 0;
            anchorMax.X = 0;
            sizeDelta.X = size;
            anchoredPosition.X = position + size * pivot.X;
        }
        else
        {
            anchorMin.Y = 1;
            anchorMax.Y = 1;
            sizeDelta.Y = size;
            anchoredPosition.Y = -(position + size * (1 - pivot.Y));
        }
    }

    /// <summary>The element's size along an axis inside a parent of the given size, by its anchors and size delta.</summary>
    internal float SizeIn(int axis, float parentSize) =>
        axis == 0 ? parentSize * (anchorMax.X - anchorMin.X) + sizeDelta.X : parentSize * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y;

    /// <summary>A size fitter sets the size along one axis, keeping the anchors.</summary>
    internal void SetDrivenSize(int axis, float size, Vector2 parentSize)
    {
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }
}
