using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Makes and keeps the copies of one list's template: copies given back wait in a queue and are handed out
/// again, oldest first, moved to the end of the template's siblings. Each list has its own factory.
/// </summary>
public class ScrolledListItemFactory
{
    private readonly DiContainer _container;
    private readonly Queue<GameObject> _pool = new();
    private readonly Dictionary<int, Transform> _transformsCache = new();
    private GameObject _template = null!;

    public ScrolledListItemFactory(DiContainer container)
    {
        _container = container;
    }

    /// <summary>The element copies are made from; the list sets it.</summary>
    public GameObject Template
    {
        get => _template;
        set => _template = value;
    }

    /// <summary>Copies made so far.</summary>
    public int CreatedCount => _transformsCache.Count;

    public int WaitingCount => _pool.Count;

    /// <summary>A new injected copy beside the template, last among its siblings, as active as the template (so normally inactive).</summary>
    public GameObject Create()
    {
        GameObject copy = EngineObject.Instantiate(_template, _template.Transform.Parent);
        _transformsCache[copy.InstanceId] = copy.Transform;
        _container.InjectGameObject(copy);
        copy.Transform.SetAsLastSibling();
        return copy;
    }

    /// <summary>The oldest waiting copy, else a new one; active and last among its siblings.</summary>
    public GameObject GetOrCreate()
    {
        if (_pool.Count > 0)
        {
            GameObject waiting = _pool.Dequeue();
            _transformsCache[waiting.InstanceId].SetAsLastSibling();
            waiting.SetActive(true);
            return waiting;
        }
        GameObject copy = Create();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes the copy back: hidden, waiting to be handed out again.</summary>
    public void Destroy(GameObject copy)
    {
        copy.SetActive(false);
        _pool.Enqueue(copy);
    }

    public void Prewarm(int count)
    {
        for (int i = 0; i < count; i++)
            Destroy(Create());
    }
}
