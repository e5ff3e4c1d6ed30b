#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// A scene behaviour class with one reachable instance per closed type: the first one created wins, a later
/// one destroys its own object. The state is class-wide (one world at a time per type); searches for an
/// instance go through the loaded scenes of the world the latest instance lives in.
/// </summary>
public abstract class Manager<T> : Behaviour where T : Manager<T>
{
    private static T _instance;
    private static bool _isInstanceCached;
    private static World _searchWorld;

    /// <summary>
    /// The instance: the cached one, else the first found in the loaded scenes (searched again at every read
    /// while none is found). A cached instance is returned as it is until the property is written.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (!_isInstanceCached)
            {
                _instance = _searchWorld?.Scenes.FindObjectOfType<T>();
                _isInstanceCached = _instance != null;
            }
            return _instance;
        }
        set
        {
            _instance = value;
            _isInstanceCached = value.IsAlive();
            if (value != null)
                _searchWorld = value.World;
        }
    }

    /// <summary>Whether an instance is set and not destroyed; never searches.</summary>
    public static bool HasInstance => _instance.IsAlive();

    protected override void Awake()
    {
        _searchWorld = World;
        T current = Instance;
        if (current != null && !ReferenceEquals(current, this))
        {
            Destroy(GameObject);
            return;
        }
        Instance = (T)this;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            Instance = null;
    }

    protected override void OnApplicationQuit() => Instance = null;

    /// <summary>Runs once on the instance that won, when it is created.</summary>
    protected virtual void Initialize()
    {
    }
}
