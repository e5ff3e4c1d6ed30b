using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// A list of fixed-height rows that keeps copies only for the rows in view: the row partly hidden at the top and
/// as many as fit the viewport below it. As the scroll view moves, rows leaving the window go back to the factory
/// and rows entering it are made from it. The viewport is the list's first child; the container grows to hold
/// every row. A template without height cannot be laid out: that is reported once and no rows are shown.
/// </summary>
public class ScrollListPooled<TData> : ScrolledList<TData, ScrolledListElement<TData>>
{
    [OwnedState]
    protected List<TData> _elements = new();
    protected float _childWidth;
    protected float _childHeigth;
    protected int _first;
    protected int _last;
    protected int _count = 10;
    protected float _height;

    private Transform? _templateTransform;
    private bool _zeroHeightReported;

    [Inject] private IObjectPoolService _objectPoolService;

    /// <summary>The data indices that have copies: from <see cref="First"/> up to, not including, <see cref="Last"/>.</summary>
    public int First => _first;

    public int Last => _last;

    public int VisibleCount => _count;

    public IReadOnlyList<TData> Elements => _elements;

    public override void Init()
    {
        if (IsInitialized)
            return;
        base.Init();
        _elements = new List<TData>();
        RectTransform template = RectTransform.Of(_listElementCache.GameObject);
        _childWidth = template.Width;
        _childHeigth = template.Height;
        if (Transform.ChildCount > 0 && _childHeigth > 0)
        {
            _height = RectTransform.Of(Transform.GetChild(0).GameObject).Height;
            _count = (int)MathF.Ceiling(_height / _childHeigth);
        }
        GetComponent<ScrollRect>()?.OnValueChanged.AddListener(OnScrolled);
        _objectPoolService?.Prewarm(_listElementCache.GameObject, _prewarmCount);
    }

    private void OnScrolled(Vector2 position) => UpdateChildren();

    public override void AddElement(TData element) => _elements.Add(element);

    public override void CacheAndClearPanel()
    {
        RemoveAllChildren();
        _elements?.Clear();
    }

    public override void UpdateList(IEnumerable<TData> elements)
    {
        base.UpdateList(elements);
        UpdateContainerSize();
    }

    /// <summary>Makes the container as tall as every row together, then updates the rows in view.</summary>
    public void UpdateContainerSize()
    {
        Vector2 size = _containerTransform.SizeDelta;
        _containerTransform.SizeDelta = new Vector2(size.X, _childHeigth * _elements.Count);
        UpdateChildren();
    }

    public void UpdateChildren() => UpdateChildren(_containerTransform.AnchoredPosition.Y);

    /// <summary>Brings the copies in line with the window of rows at <paramref name="scrolledY"/>, reusing those that stay.</summary>
    public void UpdateChildren(float scrolledY)
    {
        if (_childHeigth <= 0)
        {
            ReportZeroHeight();
            RemoveAllChildren();
            return;
        }
        int n = _elements.Count;
        int k = (int)MathF.Ceiling(scrolledY / _childHeigth);
        int first = k - 1;
        if (first < 0)
            first = 0;
        else if (first > n - 1)
            first = n - 1;
        int last = _count + k;
        if (last < 0)
            last = 0;
        else if (last > n)
            last = n;

        if (first > _last || last < _first)
        {
            RemoveAllChildren();
            _first = first;
            _last = last;
            for (int i = first; i < last; i++)
                AddChild(i);
            return;
        }

        if (first != _first)
        {
            for (int i = _first - 1; i >= first; i--)
                AddChild(i, 0);
            for (int i = _first; i < first; i++)
                RemoveChildFirst();
            _first = first;
        }

        if (last == _last)
            return;
        if (_last < last)
        {
            for (int i = _last; i < last; i++)
                AddChild(i);
        }
        else
        {
            for (int i = last; i < _last; i++)
                RemoveChildLast();
        }
        _last = last;
    }

    /// <summary>Shows data item <paramref name="dataIndex"/> in a copy at its row, put at <paramref name="childIndex"/> among the copies (-1: last).</summary>
    public void AddChild(int dataIndex, int childIndex = -1)
    {
        if (dataIndex < 0 || dataIndex >= _elements.Count)
            return;
        GameObject copy = _itemFactory.GetOrCreate();
        copy.SetActive(true);
        var element = copy.GetComponent<ScrolledListElement<TData>>()
            ?? throw new InvalidOperationException($"The list's row '{copy.Name}' has no {typeof(ScrolledListElement<TData>).Name} to show its data.");
        element.SetData(_elements[dataIndex], _containerTransform.Transform);
        if (childIndex == -1)
            _children.Add(copy);
        else
            _children.Insert(childIndex, copy);
        _templateTransform ??= _listElementCache.Transform;
        Vector3 template = _templateTransform.LocalPosition;
        copy.Transform.LocalPosition = new Vector3(template.X, -_childHeigth * dataIndex, template.Z);
    }

    public void RemoveChildFirst()
    {
        if (_children.Count == 0)
            return;
        _itemFactory.Destroy(_children[0]);
        _children.RemoveAt(0);
    }

    public void RemoveChildLast()
    {
        if (_children.Count == 0)
            return;
        _itemFactory.Destroy(_children[^1]);
        _children.RemoveAt(_children.Count - 1);
    }

    public void RemoveAllChildren()
    {
        if (_children != null)
        {
            foreach (GameObject child in _children)
                _itemFactory.Destroy(child);
            _children.Clear();
        }
        _first = 0;
        _last = 0;
    }

    /// <summary>
    /// Scrolls so that row <paramref name="id"/> (counted from 1) stands at the top of the viewport (align 0),
    /// at its bottom (align 1) or in between.
    /// </summary>
    public void ScrollTo(int id, float align = 0)
    {
        float top = _childHeigth * (id - 1);
        float bottom = _childHeigth * id - _height;
        Vector2 position = _containerTransform.AnchoredPosition;
        _containerTransform.AnchoredPosition = new Vector2(position.X, MathF.Max(0, top + Math.Clamp(align, 0, 1) * (bottom - top)));
        UpdateChildren();
    }

    private void ReportZeroHeight()
    {
        if (_zeroHeightReported)
            return;
        _zeroHeightReported = true;
        string template = _listElementCache != null ? _listElementCache.Name : "(none)";
        Log.Error($"ScrollListPooled '{Name}': its row template '{template}' has no height, so no rows can be laid out; the list stays empty.");
    }
}
