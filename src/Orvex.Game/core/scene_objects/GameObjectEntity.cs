#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// The bridge between a scene object and its game-world entity. It creates the entity when the object starts
/// (if active) or is handed out by the object pool, attaches the object and its transform, and lets the
/// processors fill it: the behaviours of its part of the tree (down to the next bridge), then the shared
/// processors named in <see cref="componentProcessors"/>. When the object is destroyed or returned to its pool,
/// the processors undo their work and the entity is destroyed.
/// </summary>
public sealed class GameObjectEntity : Behaviour
{
    public const string EntityIdPrefix = "Entity_";

    /// <summary>Class names of the shared processors to apply, in order (a name given twice applies twice).</summary>
    public List<string> componentProcessors = new();

    [OwnedState]
    private readonly List<IGameObjectEntity> _interfaces = new();
    [OwnedState]
    private readonly List<IGameObjectEntity> _found = new();
    private string _entityID;
    private Contexts _contexts;
    private EntityProcessorService _service;
    [OwnedState]
    private EntityEvent _onEntityDestroyed;
    [OwnedState]
    private bool _destroyedElsewhere;

    /// <summary>The entity, or null while there is none.</summary>
    [field: OwnedState]
    public GameEntity Entity { get; set; }

    /// <summary>"Entity_" and the entity's creation index, set when the entity is made.</summary>
    public string EntityId => Entity is null ? _entityID : _entityID ??= EntityIdPrefix + Entity.creationIndex;

    [Inject]
    public void Init(Contexts contexts, EntityProcessorService service)
    {
        _contexts = contexts;
        _service = service;
    }

    public bool IsCreated() => Entity != null;

    /// <summary>Names of the shared processor classes.</summary>
    public static List<string> GetProcessors()
    {
        var names = new List<string>(EntityProcessorService.AutoProcessorTypes.Count);
        foreach (Type type in EntityProcessorService.AutoProcessorTypes)
            names.Add(type.Name);
        return names;
    }

    protected override void Start()
    {
        if (GameObject.ActiveInHierarchy)
            CreateEntity();
    }

    public void StartPooled() => CreateEntity();

    public void DestroyPooled() => DestroyEntity();

    protected override void OnDestroy() => DestroyEntity();

    public void CreateEntity()
    {
        if (Entity != null)
            return;

        _interfaces.Clear();
        GetInterfacesFromTransform(Transform, false);
        for (int i = 0; i < componentProcessors.Count; i++)
        {
            string name = componentProcessors[i];
            if (_service.TryGetProcessorByName(name, out IGameObjectEntity processor))
                _interfaces.Add(processor);
            else
                Log.Error($"'{GameObject.Name}': no entity processor is named '{name}'; the entity is made without it.");
        }

        Entity = _contexts.game.CreateEntity();
        _destroyedElsewhere = false;
        Entity.OnDestroyEntity += _onEntityDestroyed ??= _ => _destroyedElsewhere = true;
        _entityID = null; // written when first read: a pooled object handed out again and again builds no text
        Entity.ReplaceGameObject(GameObject);
        Entity.ReplaceTransform(Transform);
        for (int i = 0; i < _interfaces.Count; i++)
            _interfaces[i].OnEntityCreated(_contexts, this);
    }

    public void DestroyEntity()
    {
        if (Entity == null)
            return;

        for (int i = 0; i < _interfaces.Count; i++)
            _interfaces[i].OnEntityDestroyed(_contexts, this);
        // Destroyed meanwhile (a reset of the context), the entity may already serve someone else: leave it alone.
        if (!_destroyedElsewhere && Entity.isEnabled)
            Entity.Destroy();
        Entity = null;
        _interfaces.Clear();
    }

    /// <summary>Registers (and, once the entity exists, tells at once) the behaviours added under the bridge later.</summary>
    public void UpdateInterfacesWithTransform(Transform t) => GetInterfacesFromTransform(t, true);

    /// <summary>
    /// Collects the processor behaviours of <paramref name="t"/> and its descendants, depth first, the node
    /// before its children, stopping at objects that carry a bridge of their own.
    /// </summary>
    public void GetInterfacesFromTransform(Transform t, bool callEventsImmediate)
    {
        GameObject node = t.GameObject;
        if (!ReferenceEquals(t, Transform) && node.GetComponent<GameObjectEntity>() != null)
            return;

        node.GetComponents(_found);
        for (int i = 0; i < _found.Count; i++)
        {
            IGameObjectEntity processor = _found[i];
            if (processor is not Behaviour || _interfaces.Contains(processor))
                continue;
            if (callEventsImmediate && Entity != null)
                processor.OnEntityCreated(_contexts, this);
            _interfaces.Add(processor);
        }

        _found.Clear();
        for (int i = 0; i < t.ChildCount; i++)
            GetInterfacesFromTransform(t.GetChild(i), callEventsImmediate);
    }
}
