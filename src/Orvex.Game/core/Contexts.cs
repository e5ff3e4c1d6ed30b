using Orvex;
using Orvex.Engine.Ecs;

/// <summary>
/// The root of the data model: the four contexts and the entity indices through which entities are found
/// by a key. One shared instance serves the run; setting it to null makes the next read create a fresh
/// root with fresh contexts and indices.
/// </summary>
public sealed class Contexts : IContexts
{
    public const string Collider = "Collider";
    public const string GameObject = "GameObject";
    public const string PanelButton = "PanelButton";
    public const string ParentContainer = "ParentContainer";
    public const string SmartReference = "SmartReference";
    public const string OrvexCharacterEntityIndex = "OrvexCharacterEntityIndex";
    public const string OrvexFeedbackEntityIndex = "OrvexFeedbackEntityIndex";
    public const string OrvexPanelIndexPrimaryEntityIndex = "OrvexPanelIndexPrimaryEntityIndex";

    static Contexts? _sharedInstance;

    public Contexts()
    {
        game = new GameContext();
        input = new InputContext();
        meta = new MetaContext();
        ui = new UiContext();
        InitializeEntityIndices();
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static Contexts sharedInstance
    {
        get => _sharedInstance ??= new Contexts();
        set => _sharedInstance = value;
    }

    public GameContext game { get; }
    public InputContext input { get; }
    public MetaContext meta { get; }
    public UiContext ui { get; }

    /// <summary>A new array on every read: game, input, meta, ui.</summary>
    public IContext[] allContexts => new IContext[] { game, input, meta, ui };

    /// <summary>Scene objects and smart references are keys by identity, and their indices compare them so.</summary>
    public void InitializeEntityIndices()
    {
        game.AddEntityIndex(new PrimaryEntityIndex<GameEntity, Orvex.Engine.Physics.Collider>(
            Collider, game.GetGroup(GameMatcher.Collider),
            (e, c) => c is ColliderComponent component ? component.value : e.collider.value));
        game.AddEntityIndex(new PrimaryEntityIndex<GameEntity, Orvex.Engine.Scenes.GameObject>(
            GameObject, game.GetGroup(GameMatcher.GameObject),
            (e, c) => c is GameObjectComponent component ? component.instance : e.gameObject.instance,
            ReferenceEqualityComparer.Instance));
        ui.AddEntityIndex(new PrimaryEntityIndex<UiEntity, Orvex.Engine.Scenes.GameObject>(
            GameObject, ui.GetGroup(UiMatcher.GameObject),
            (e, c) => c is GameObjectComponent component ? component.instance : e.gameObject.instance,
            ReferenceEqualityComparer.Instance));
        ui.AddEntityIndex(new PrimaryEntityIndex<UiEntity, Orvex.SmartReference>(
            PanelButton, ui.GetGroup(UiMatcher.PanelButton),
            (e, c) => c is PanelButtonComponent component ? component.value : e.panelButton.value,
            ReferenceEqualityComparer.Instance));
        ui.AddEntityIndex(new EntityIndex<UiEntity, UiEntity>(
            ParentContainer, ui.GetGroup(UiMatcher.ParentContainer),
            (e, c) => c is ParentContainerComponent component ? component.value : e.parentContainer.value));
        game.AddEntityIndex(new PrimaryEntityIndex<GameEntity, Orvex.SmartReference>(
            SmartReference, game.GetGroup(GameMatcher.SmartReference),
            (e, c) => c is SmartReferenceComponent component ? component.value : e.smartReference.value,
            ReferenceEqualityComparer.Instance));
        ui.AddEntityIndex(new PrimaryEntityIndex<UiEntity, Orvex.SmartReference>(
            SmartReference, ui.GetGroup(UiMatcher.SmartReference),
            (e, c) => c is SmartReferenceComponent component ? component.value : e.smartReference.value,
            ReferenceEqualityComparer.Instance));
        game.AddEntityIndex(new CharacterEntityIndex(game));
        game.AddEntityIndex(new FeedbackEntityIndex(game));
        ui.AddEntityIndex(new PanelIndexPrimaryEntityIndex(ui));
    }

    /// <summary>Resets every context, in the order of <see cref="allContexts"/>.</summary>
    public void Reset()
    {
        var contexts = allContexts;
        for (var i = 0; i < contexts.Length; i++)
        {
            contexts[i].Reset();
        }
    }
}
