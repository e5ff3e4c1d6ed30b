using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Layout;

namespace Orvex;

public enum GridType
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>
/// Lays its direct children out as a justified grid of equal cells and sizes itself to them. <c>Vertical</c> puts a
/// fixed (or fitting) number of columns across its width, the first at the left margin and the last at the right,
/// and grows downwards row by row; <c>Horizontal</c> swaps the axes. Inactive children, children whose canvas group
/// is fully transparent and children whose layout element ignores layout take no cell.
/// </summary>
public class BetterGridLayout : Behaviour
{
    public GridType gridType = GridType.Vertical;
    public bool useFixedColumnsOrRows = true;
    public int fixedColumnsOrRows = 3;
    public Vector2 elementSize = new(100f, 160f);
    public float spaceBetweenElements = 10f;
    public float topPadding;
    public float bottomPadding;
    public float leftPadding;
    public float rightPadding;
    public float animationDuration = 0.6f;
    public Ease animationMoveEase = Ease.InSine;

    private ContentSizeFitter? _fitter;
    [OwnedState]
    private readonly List<RectTransform> _elements = new();

    public IReadOnlyList<RectTransform> Elements => _elements;

    protected override void Awake() => _fitter = GetComponentInParent<ContentSizeFitter>(includeInactive: true);

    public void UpdateElements(bool updateAlignmentWithAnimation)
    {
        _elements.Clear();
        Transform transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<LayoutElement>() is { IgnoreLayout: true }
                || child.GetComponent<CanvasGroup>() is { Alpha: 0f })
            {
                continue;
            }

            _elements.Add(RectTransform.Of(child));
        }

        UpdateAlignment(updateAlignmentWithAnimation);
    }

    public void UpdateAlignment(bool animate)
    {
        RectTransform own = RectTransform.Of(GameObject);
        int n = _elements.Count;
        switch (gridType)
        {
            case GridType.Vertical:
            {
                float across = own.Width - leftPadding - rightPadding;
                int columns = Lines(across, elementSize.X);
                int rows = (n + columns - 1) / columns;
                float step = (across - elementSize.X) / Math.Max(columns - 1, 1);
                for (int i = 0; i < n; i++)
                {
                    var target = new Vector2(leftPadding + (step * (i % columns)), -(topPadding + ((elementSize.Y + spaceBetweenElements) * (i / columns))));
                    Place(_elements[i], target, animate);
                }

                own.SizeDelta = new Vector2(own.SizeDelta.X, topPadding + (elementSize.Y * rows) + (spaceBetweenElements * Math.Max(rows - 1, 0)) + bottomPadding);
                break;
            }
            case GridType.Horizontal:
            {
                float across = own.Height - topPadding - bottomPadding;
                int rows = Lines(across, elementSize.Y);
                int columns = (n + rows - 1) / rows;
                float step = (across - elementSize.Y) / Math.Max(rows - 1, 1);
                for (int i = 0; i < n; i++)
                {
                    var target = new Vector2(leftPadding + ((elementSize.X + spaceBetweenElements) * (i / rows)), -(topPadding + (step * (i % rows))));
                    Place(_elements[i], target, animate);
                }

                own.SizeDelta = new Vector2(leftPadding + (elementSize.X * columns) + (spaceBetweenElements * Math.Max(columns - 1, 0)) + rightPadding, own.SizeDelta.Y);
                break;
            }
            default:
                own.SizeDelta = Vector2.Zero;
                return;
        }

        if (_fitter is { Enabled: true })
        {
            _fitter.Enabled = false;
            _fitter.Enabled = true;
        }
    }

    /// <summary>Columns (or rows) of the grid: fixed, or as many cells as fit; never fewer than one.</summary>
    private int Lines(float across, float cell)
    {
        int lines = useFixedColumnsOrRows ? fixedColumnsOrRows : cell > 0f ? (int)MathF.Floor(across / cell) : 1;
        return Math.Max(1, lines);
    }

    private void Place(RectTransform element, Vector2 target, bool animate)
    {
        var corner = new Vector2(0f, 1f);
        element.SetAnchors(corner, corner, corner);
        if (!animate)
        {
            element.AnchoredPosition = target;
            return;
        }

        World.Tweens().Complete(element);
        element.TweenAnchoredPosition(target, animationDuration).SetEase(animationMoveEase);
    }
}
