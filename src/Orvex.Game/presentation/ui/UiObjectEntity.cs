#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Gives a UI object its entity in the user-interface context. The entity is made when the object starts active
/// or the pool hands it out, with the object, its transform and its rect transform; then the processors of the
/// object's part of the tree (its own behaviours first, then its children's, depth first, stopping at objects with
/// a bridge of their own; inactive ones too) fill it. After the frame in which it was made (in the late update)
/// the post-creation processors run once. When the object goes or returns to its pool, the processors are told and
/// the entity is destroyed; a post-creation step still pending is dropped then.
/// </summary>
public sealed class UiObjectEntity : Behaviour
{
    public const string EntityIdPrefix = "Entity_";

    [OwnedState]
    private readonly List<IUiObjectEntity> _entityInterfaces = new();
    [OwnedState]
    private readonly List<IUiPostObjectEntityCreation> _postCreationInterfaces = new();
    [OwnedState]
    private readonly List<Component> _found = new();
    [OwnedState]
    private bool _callPostUpdate;
    private string _entityID = string.Empty;
    private Contexts? _contexts;

    /// <summary>The entity the bridge owns, or null.</summary>
    [field: OwnedState]
    public UiEntity? Entity { get; set; }

    /// <summary>"Entity_" and the entity's creation index, set when the entity is made.</summary>
    public string EntityId => _entityID;

    public bool IsCreated => Entity != null;

    /// <summary>True while the post-creation step waits for the end of the frame.</summary>
    public bool IsPostCreationPending => _callPostUpdate;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _entityInterfaces.Clear();
        _postCreationInterfaces.Clear();
    }

    public void CreateEntity()
    {
        if (Entity != null)
        {
            return;
        }

        if (_contexts == null)
        {
            Log.Error($"'{GameObject.Name}' cannot make its user-interface entity: its bridge was never injected.");
            return;
        }

        _entityInterfaces.Clear();
        _postCreationInterfaces.Clear();
        GetInterfacesFromTransform(Transform, false);
        Entity = _contexts.ui.CreateEntity();
        _entityID = EntityIdPrefix + Entity.creationIndex;
        Entity.ReplaceGameObject(GameObject);
        Entity.ReplaceTransform(Transform);
        Entity.ReplaceRectTransform(GetComponent<RectTransform>());
        for (int i = 0; i < _entityInterfaces.Count; i++)
        {
            _entityInterfaces[i].OnEntityCreated(_contexts, this);
        }

        _callPostUpdate = true;
    }

    public void DestroyEntity()
    {
        _callPostUpdate = false;
        if (Entity == null)
        {
            return;
        }

        for (int i = 0; i < _entityInterfaces.Count; i++)
        {
            _entityInterfaces[i].OnEntityDestroyed(_contexts!, this);
        }

        if (Entity.isEnabled)
        {
            Entity.Destroy();
        }

        Entity = null;
        _entityInterfaces.Clear();
        _postCreationInterfaces.Clear();
    }

    public void StartPooled() => CreateEntity();

    public void DestroyPooled() => DestroyEntity();

    /// <summary>Lists, and calls at once when the entity exists, the processors of a subtree added under the bridge later.</summary>
    public void UpdateInterfacesWithTransform(Transform t) => GetInterfacesFromTransform(t, true);

    public void GetInterfacesFromTransform(Transform t, bool callEventsImmediate)
    {
        var node = t.GameObject;
        if (!ReferenceEquals(t, Transform) && node.GetComponent<UiObjectEntity>() != null)
        {
            return;
        }

        node.GetComponents(_found);
        for (int i = 0; i < _found.Count; i++)
        {
            if (_found[i] is IUiObjectEntity processor && !_entityInterfaces.Contains(processor))
            {
                if (callEventsImmediate && Entity != null)
                {
                    processor.OnEntityCreated(_contexts!, this);
                }

                _entityInterfaces.Add(processor);
            }
        }

        for (int i = 0; i < _found.Count; i++)
        {
            if (_found[i] is IUiPostObjectEntityCreation processor && !_postCreationInterfaces.Contains(processor))
            {
                if (callEventsImmediate && Entity != null)
                {
                    processor.OnPostEntityCreation(_contexts!, this);
                }

                _postCreationInterfaces.Add(processor);
            }
        }

        _found.Clear();
        for (int i = 0; i < t.ChildCount; i++)
        {
            GetInterfacesFromTransform(t.GetChild(i), callEventsImmediate);
        }
    }

    protected override void Start()
    {
        if (GameObject.ActiveInHierarchy)
        {
            CreateEntity();
        }
    }

    protected override void LateUpdate()
    {
        if (!_callPostUpdate || Entity == null)
        {
            return;
        }

        _callPostUpdate = false;
        for (int i = 0; i < _postCreationInterfaces.Count; i++)
        {
            _postCreationInterfaces[i].OnPostEntityCreation(_contexts!, this);
        }
    }

    protected override void OnDestroy() => DestroyEntity();
}
