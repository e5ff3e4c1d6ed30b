#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// The pool of one template, on a scene object of its own that parents all its instances. Waiting instances are
/// inactive and queued oldest first. Handing one out broadcasts <see cref="START"/> to it and its descendants;
/// taking one back broadcasts <see cref="DESTROY"/>. Instances reserved ahead of use get no start message.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    public const string START = "StartPooled";
    public const string DESTROY = "DestroyPooled";

    [Inject] private DiContainer _diContainer;

    [OwnedState]
    private readonly Dictionary<int, Transform> _transformCache = new();
    [OwnedState]
    private readonly Queue<GameObject> pool = new();
    [OwnedState]
    private readonly HashSet<GameObject> _waiting = new();
    [OwnedState]
    private readonly List<Transform> _childSnapshot = new();
    private GameObject template;
    private Transform _transform;
    private Transform _templateTransform;
    private int _highWaterMark;

    public GameObject Template
    {
        get => template;
        set
        {
            template = value;
            _templateTransform = value?.Transform;
        }
    }

    public Transform TemplateTransform => _templateTransform;

    /// <summary>Instances waiting to be handed out.</summary>
    public int Count => pool.Count;

    /// <summary>Instances created minus instances removed by shrinking.</summary>
    public int HighWaterMark => _highWaterMark;

    private Transform OwnTransform => _transform ??= Transform;

    /// <summary>
    /// Hands out the oldest waiting instance (unless <paramref name="reserve"/>), else a new copy of the template;
    /// a reserved copy goes straight back to the queue.
    /// </summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, bool reserve)
    {
        GameObject obj = reserve ? null : DequeueLiving();
        if (obj != null)
        {
            Transform objTransform = obj.Transform;
            objTransform.Position = position;
            objTransform.Rotation = rotation;
            objTransform.SetParent(OwnTransform, false);
            obj.SetActive(true);
        }
        else
        {
            obj = CreateCopy(position, rotation);
            _transformCache[obj.InstanceId] = obj.Transform;
            _highWaterMark++;
            if (reserve)
            {
                Recycle(obj);
                return obj;
            }
        }

        obj.BroadcastMessage(START);
        return obj;
    }

    /// <summary>Takes an instance back: broadcasts the return message, deactivates it and queues it, once.</summary>
    public void Recycle(GameObject obj)
    {
        if (!obj.IsAlive() || _waiting.Contains(obj))
            return;

        obj.BroadcastMessage(DESTROY);
        obj.SetActive(false);
        if (!_transformCache.TryGetValue(obj.InstanceId, out Transform objTransform))
            objTransform = obj.Transform;
        objTransform.SetParent(OwnTransform, false);
        pool.Enqueue(obj);
        _waiting.Add(obj);
    }

    /// <summary>
    /// Lets go of an instance destroyed instead of given back (one moved into an arena goes with the arena's scene):
    /// its cached transform would otherwise hold the whole destroyed hierarchy for as long as the pool lives.
    /// </summary>
    internal void Forget(GameObject obj)
    {
        _transformCache.Remove(obj.InstanceId);
        _waiting.Remove(obj);
    }

    /// <summary>Creates <paramref name="count"/> waiting instances and records them in the instance map.</summary>
    public void Reserve(int count, Dictionary<GameObject, ObjectPool> instance2pool)
    {
        for (int i = 0; i < count; i++)
            instance2pool[Instantiate(Vector3.Zero, Quaternion.Identity, reserve: true)] = this;
    }

    /// <summary>Destroys up to <paramref name="count"/> waiting instances and forgets them.</summary>
    public void Remove(int count, Dictionary<GameObject, ObjectPool> instance2pool)
    {
        for (int i = 0; i < count && pool.Count > 0; i++)
        {
            GameObject obj = DequeueAndForget(instance2pool);
            Destroy(obj);
            _highWaterMark--;
        }
    }

    /// <summary>Destroys every waiting instance and forgets it; instances in use stay.</summary>
    public void Clear(Dictionary<GameObject, ObjectPool> instance2pool)
    {
        while (pool.Count > 0)
            Destroy(DequeueAndForget(instance2pool));
    }

    /// <summary>Takes back every active instance that still stands under the pool.</summary>
    public void Clean()
    {
        Transform own = OwnTransform;
        _childSnapshot.Clear();
        for (int i = 0; i < own.ChildCount; i++)
            _childSnapshot.Add(own.GetChild(i));

        for (int i = 0; i < _childSnapshot.Count; i++)
        {
            GameObject child = _childSnapshot[i].GameObject;
            if (child.IsAlive() && child.ActiveSelf)
                Recycle(child);
        }

        _childSnapshot.Clear();
    }

    private GameObject DequeueLiving()
    {
        while (pool.Count > 0)
        {
            GameObject obj = pool.Dequeue();
            _waiting.Remove(obj);
            if (obj.IsAlive())
                return obj;
            _transformCache.Remove(obj.InstanceId);
        }

        return null;
    }

    private GameObject DequeueAndForget(Dictionary<GameObject, ObjectPool> instance2pool)
    {
        GameObject obj = pool.Dequeue();
        _waiting.Remove(obj);
        _transformCache.Remove(obj.InstanceId);
        instance2pool.Remove(obj);
        return obj;
    }

    /// <summary>
    /// A new copy under the pool at the position and rotation, injected before its behaviours wake. A template
    /// has no life cycle, so lowering its active flag for the copy only makes the copy start inactive.
    /// </summary>
    private GameObject CreateCopy(Vector3 position, Quaternion rotation)
    {
        if (!template.IsTemplate || !template.ActiveSelf)
        {
            GameObject made = _diContainer.InstantiateTemplate(template, OwnTransform);
            made.Transform.Position = position;
            made.Transform.Rotation = rotation;
            return made;
        }

        GameObject copy;
        template.SetActive(false);
        try
        {
            copy = EngineObject.Instantiate(template, position, rotation, OwnTransform);
        }
        finally
        {
            template.SetActive(true);
        }

        _diContainer.InjectGameObject(copy);
        copy.SetActive(true);
        return copy;
    }
}
