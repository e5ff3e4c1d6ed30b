using System.Collections;
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// The general object pool: one <see cref="ObjectPool"/> per template, each on its own scene object
/// ("{template} Pool") under a common root. Remembers which pool every instance it handed out or reserved
/// came from, so giving back needs no search.
/// </summary>
public sealed class ObjectPoolManager : IObjectPoolService
{
    private readonly Dictionary<GameObject, ObjectPool> _template2pool = new();
    private readonly Dictionary<GameObject, ObjectPool> _instance2pool = new();
    private readonly Transform _rootTransform;
    private readonly DiContainer _diContainer;
    private bool _isPrewarming;

    public ObjectPoolManager(Transform rootTransform, DiContainer diContainer)
    {
        _rootTransform = rootTransform ?? throw new ArgumentNullException(nameof(rootTransform));
        _diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
    }

    public IEnumerable<ObjectPool> Pools => _template2pool.Values;

    /// <summary>True while <see cref="Prewarm(GameObject, int)"/> runs.</summary>
    public bool IsPrewarming => _isPrewarming;

    /// <summary>Whether the object was handed out or reserved by one of the pools (and not removed since).</summary>
    public bool IsObjectPoolable(GameObject obj) => obj != null && _instance2pool.ContainsKey(obj);

    public GameObject Create(GameObject template, Vector3 position, Quaternion rotation)
    {
        ObjectPool pool = GetOrCreatePool(template);
        GameObject instance = pool.Instantiate(position, rotation, reserve: false);
        _instance2pool[instance] = pool;
        PooledInstanceRecord record = instance.GetComponent<PooledInstanceRecord>() ?? instance.AddComponent<PooledInstanceRecord>();
        record.Manager = this;
        return instance;
    }

    /// <summary>Drops a destroyed instance from the map (its record calls this).</summary>
    internal void Forget(GameObject obj) => _instance2pool.Remove(obj);

    public GameObject Create(GameObject template) => Create(template, Vector3.Zero, Quaternion.Identity);

    public void Destroy(GameObject obj)
    {
        if (!obj.IsAlive())
            return;

        if (_instance2pool.TryGetValue(obj, out ObjectPool? pool) && pool.IsAlive())
            pool.Recycle(obj);
        else
            EngineObject.Destroy(obj);
    }

    public IEnumerator Destroy(GameObject obj, float delay)
    {
        yield return new WaitSeconds(delay);
        Destroy(obj);
    }

    public void Prewarm(GameObject template, int count)
    {
        _isPrewarming = true;
        try
        {
            ObjectPool pool = GetOrCreatePool(template);
            if (pool.Count < count)
                pool.Reserve(count - pool.Count, _instance2pool);
            else if (pool.Count > count)
                pool.Remove(pool.Count - count, _instance2pool);
        }
        finally
        {
            _isPrewarming = false;
        }
    }

    public void Prewarm(PrewarmConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        for (int i = 0; i < config.list.Count; i++)
            Prewarm(config.list[i].template, config.list[i].count);
    }

    public void Clear()
    {
        foreach (ObjectPool pool in _template2pool.Values)
            pool.Clear(_instance2pool);
        _rootTransform.World.Scenes.UnloadUnusedAssetsAsync();
    }

    public void Clean()
    {
        foreach (ObjectPool pool in _template2pool.Values)
            pool.Clean();
    }

    private ObjectPool GetOrCreatePool(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_template2pool.TryGetValue(template, out ObjectPool? pool))
            return pool;

        GameObject poolObject = _rootTransform.World.CreateGameObject(template.Name + " Pool", _rootTransform);
        pool = poolObject.AddComponent<ObjectPool>();
        _diContainer.Inject(pool);
        pool.Template = template;
        _template2pool.Add(template, pool);
        return pool;
    }
}
