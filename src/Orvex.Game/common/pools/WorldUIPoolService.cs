using System.Collections;
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Common;

/// <summary>
/// The pool of world-space UI objects: one queue shared by every template. Its objects stay active; a waiting
/// object is hidden by its canvas group's opacity (0), a handed-out one shown (1).
/// </summary>
public sealed class WorldUIPoolService : IObjectPoolService
{
    public const string RootName = "World UI Pool";

    private readonly Transform _root;
    private readonly Queue<GameObject> _pool = new();
    private readonly HashSet<GameObject> _waiting = new();
    private readonly List<GameObject> _prewarmed = new();
    private readonly List<Transform> _childSnapshot = new();
    private readonly ComponentCache _componentCache;

    public WorldUIPoolService(DiContainer container, ComponentCache componentCache)
    {
        ArgumentNullException.ThrowIfNull(container);
        var world = container.World ?? throw new InvalidOperationException("The world-UI pool needs a container that belongs to a world.");
        _componentCache = componentCache ?? throw new ArgumentNullException(nameof(componentCache));
        _root = world.CreateGameObject(RootName).Transform;
    }

    public Transform Root => _root;

    /// <summary>Objects waiting to be handed out.</summary>
    public int Count => _pool.Count;

    /// <summary>
    /// The oldest waiting object, whatever its template, shown where it stands; or, when none waits, a new copy
    /// of the template at the position and rotation.
    /// </summary>
    public GameObject Create(GameObject template, Vector3 position, Quaternion rotation)
    {
        while (_pool.Count > 0)
        {
            GameObject waiting = _pool.Dequeue();
            _waiting.Remove(waiting);
            if (!waiting.IsAlive())
                continue;

            SetOpacity(waiting, 1f);
            return waiting;
        }

        ArgumentNullException.ThrowIfNull(template);
        return EngineObject.Instantiate(template, position, rotation, _root);
    }

    public GameObject Create(GameObject template) => Create(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Hides the object and queues it, once; it stays active.</summary>
    public void Destroy(GameObject obj)
    {
        if (!obj.IsAlive() || _waiting.Contains(obj))
            return;

        SetOpacity(obj, 0f);
        _pool.Enqueue(obj);
        _waiting.Add(obj);
    }

    public IEnumerator Destroy(GameObject obj, float delay)
    {
        yield return new WaitSeconds(delay);
        Destroy(obj);
    }

    /// <summary>Makes sure at least <paramref name="count"/> objects wait, taking waiting ones first.</summary>
    public void Prewarm(GameObject template, int count)
    {
        _prewarmed.Clear();
        for (int i = 0; i < count; i++)
            _prewarmed.Add(Create(template));
        for (int i = 0; i < _prewarmed.Count; i++)
            Destroy(_prewarmed[i]);
        _prewarmed.Clear();
    }

    public void Prewarm(PrewarmConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        for (int i = 0; i < config.list.Count; i++)
            Prewarm(config.list[i].template, config.list[i].count);
    }

    /// <summary>Destroys every waiting object.</summary>
    public void Clear()
    {
        while (_pool.Count > 0)
            EngineObject.Destroy(_pool.Dequeue());
        _waiting.Clear();
    }

    /// <summary>Takes back every object under the root that is not waiting.</summary>
    public void Clean()
    {
        _childSnapshot.Clear();
        for (int i = 0; i < _root.ChildCount; i++)
            _childSnapshot.Add(_root.GetChild(i));

        for (int i = 0; i < _childSnapshot.Count; i++)
            Destroy(_childSnapshot[i].GameObject);

        _childSnapshot.Clear();
    }

    private void SetOpacity(GameObject obj, float alpha)
    {
        CanvasGroup? group = _componentCache.GetComponent<CanvasGroup>(obj);
        if (group != null)
            group.Alpha = alpha;
    }
}
