#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// A list of data items in a scroll view: one copy of the template element per item, in data order at the end of
/// the container's children. The template is the first <typeparamref name="TComponentType"/> inside the container
/// (the first <see cref="ScrolledPanel"/> below the list unless one is set); it is hidden, and copies come from the
/// list's own factory.
/// </summary>
public class ScrolledList<TDataType, TComponentType> : Behaviour
    where TComponentType : Component
{
    [field: OwnedState]
    public BetterEvent OnViewLoaded { get; } = CreateViewLoaded();

    internal int _prewarmCount = 5;
    internal ScrolledPanel _container;

    protected RectTransform _containerTransform;
    protected TComponentType _listElementCache;
    [OwnedState]
    protected List<GameObject> _children;
    protected Transform _transform;

    [Inject] protected ScrolledListItemFactory _itemFactory;

    public bool IsInitialized { get; private set; }

    public ScrolledPanel Container => _container;

    public List<GameObject> Children => _children;

    public int PrewarmCount
    {
        get => _prewarmCount;
        set => _prewarmCount = value;
    }

    /// <summary>Sets the list up, shows the items, activates the list and announces it.</summary>
    public virtual void LoadView(IEnumerable<TDataType> elements)
    {
        Init();
        UpdateList(elements);
        GameObject.SetActive(true);
        OnViewLoaded.Invoke();
    }

    /// <summary>Finds the container and the template, hides the template and prewarms the factory; once.</summary>
    public virtual void Init()
    {
        if (IsInitialized)
            return;
        _container ??= GetComponentInChildren<ScrolledPanel>(includeInactive: true);
        _containerTransform = RectTransform.Of(_container.GameObject);
        _listElementCache = _container.GetComponentInChildren<TComponentType>(includeInactive: true);
        _listElementCache.GameObject.SetActive(false);
        _children = new List<GameObject>();
        IsInitialized = true;
        _itemFactory.Template = _listElementCache.GameObject;
        _itemFactory.Prewarm(_prewarmCount);
        _transform = Transform;
    }

    public virtual void UpdateList(IEnumerable<TDataType> elements)
    {
        CacheAndClearPanel();
        if (elements == null)
            return;
        foreach (TDataType element in elements)
            AddElement(element);
    }

    /// <summary>Gives every shown copy (the container's active children) back to the factory.</summary>
    public virtual void CacheAndClearPanel()
    {
        if (_children == null)
            return;
        _children.Clear();
        Transform container = _containerTransform.Transform;
        for (int i = 0; i < container.ChildCount; i++)
        {
            GameObject child = container.GetChild(i).GameObject;
            if (child.ActiveSelf)
                _children.Add(child);
        }
        foreach (GameObject child in _children)
            _itemFactory.Destroy(child);
    }

    public virtual void AddElement(TDataType element)
    {
        GameObject copy = _itemFactory.GetOrCreate();
        copy.GetComponent<ScrolledListElement<TDataType>>().SetData(element, _containerTransform.Transform);
        _children.Add(copy);
    }

    private static BetterEvent CreateViewLoaded()
    {
        var loaded = new BetterEvent(10);
        loaded.Add(static () => { });
        return loaded;
    }
}
