#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// A scene behaviour class with one reachable instance per closed type, meant to outlive scene loads: the first
/// one created wins, a later one destroys its own object. The state is
/// class-wide (one world at a time per type); it is never cleared, only replaced.
/// </summary>
public abstract class PersistentManager<T> : Behaviour where T : PersistentManager<T>
{
    private static T _instance;
    private static World _searchWorld;

    /// <summary>The instance; while none is alive, every read searches the loaded scenes.</summary>
    public static T Instance
    {
        get
        {
            if (!_instance.IsAlive())
                _instance = _searchWorld?.Scenes.FindObjectOfType<T>();
            return _instance;
        }
        set
        {
            _instance = value;
            if (value != null)
                _searchWorld = value.World;
        }
    }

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
        World.Scenes.KeepAcrossLoads(GameObject);
        Initialize();
    }

    /// <summary>Runs once on the instance that won, when it is created.</summary>
    protected virtual void Initialize()
    {
    }
}
