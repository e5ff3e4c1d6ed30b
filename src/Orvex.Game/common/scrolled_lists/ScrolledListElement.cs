#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>Marks the panel inside a scroll view that holds a list's rows.</summary>
public class ScrolledPanel : Behaviour
{
}

/// <summary>One row of a list, bound to one data item; subclasses show the data.</summary>
public abstract class ScrolledListElement<T> : Behaviour
{
    [OwnedState]
    protected T _dataCache;
    protected Transform _transform;

    public T DataCache
    {
        get => _dataCache;
        set => _dataCache = value;
    }

    [Inject]
    public void Init() => _transform = Transform;

    /// <summary>Moves the row under <paramref name="parentTransform"/> when it is elsewhere (keeping its local layout) and keeps the data.</summary>
    public virtual void SetData(T data, Transform parentTransform)
    {
        Transform own = _transform ?? Transform;
        if (own.Parent != parentTransform)
            own.SetParent(parentTransform, worldPositionStays: false);
        DataCache = data;
    }

    public virtual void UpdateData(T data) => DataCache = data;

    public virtual void Click()
    {
    }
}
