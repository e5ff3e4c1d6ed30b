/*
 * Turns a key, such as a collider, a scene object, a smart reference or a panel number, into the
 * entity or entities filed under it. The first call of a lookup fetches the index through its name
 * constant in Contexts, casts it and stores it in a field of the context; later calls read that
 * field. The indices must be added before that, which the Contexts constructor does. Since the
 * cached index belongs to the context, a fresh root looks its own indices up again.
 */
using Orvex;
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

/// <summary>
/// One typed lookup per entity index of the contexts root. Each finds its index by name once and keeps it
/// on the context; an index that was never added is the framework's error, as on every lookup.
/// </summary>
public static class ContextsExtensions
{
    /// <summary>
    /// The cast must repeat the type arguments used in InitializeEntityIndices: a mismatch still
    /// compiles and fails only at the first lookup.
    /// </summary>
    public static GameEntity? GetEntityWithCollider(this GameContext context, Orvex.Engine.Physics.Collider value) =>
        (context.colliderIndex ??= (PrimaryEntityIndex<GameEntity, Orvex.Engine.Physics.Collider>)context.GetEntityIndex(Contexts.Collider)).GetEntity(value);

    public static GameEntity? GetEntityWithGameObject(this GameContext context, GameObject instance) =>
        (context.gameObjectIndex ??= (PrimaryEntityIndex<GameEntity, GameObject>)context.GetEntityIndex(Contexts.GameObject)).GetEntity(instance);

    public static UiEntity? GetEntityWithGameObject(this UiContext context, GameObject instance) =>
        (context.gameObjectIndex ??= (PrimaryEntityIndex<UiEntity, GameObject>)context.GetEntityIndex(Contexts.GameObject)).GetEntity(instance);

    public static UiEntity? GetEntityWithPanelButton(this UiContext context, SmartReference value) =>
        (context.panelButtonIndex ??= (PrimaryEntityIndex<UiEntity, SmartReference>)context.GetEntityIndex(Contexts.PanelButton)).GetEntity(value);

    /// <summary>
    /// Many entities can share one parent, so this uses the non-primary index and returns a set.
    /// </summary>
    public static HashSet<UiEntity> GetEntitiesWithParentContainer(this UiContext context, UiEntity value) =>
        (context.parentContainerIndex ??= (EntityIndex<UiEntity, UiEntity>)context.GetEntityIndex(Contexts.ParentContainer)).GetEntities(value);

    public static GameEntity? GetEntityWithSmartReference(this GameContext context, SmartReference value) =>
        (context.smartReferenceIndex ??= (PrimaryEntityIndex<GameEntity, SmartReference>)context.GetEntityIndex(Contexts.SmartReference)).GetEntity(value);

    public static UiEntity? GetEntityWithSmartReference(this UiContext context, SmartReference value) =>
        (context.smartReferenceIndex ??= (PrimaryEntityIndex<UiEntity, SmartReference>)context.GetEntityIndex(Contexts.SmartReference)).GetEntity(value);

    /// <summary>
    /// CharacterEntityIndex is constructed without a name argument, so the name it carries itself
    /// has to equal this constant.
    /// </summary>
    public static HashSet<GameEntity> GetEntityCharacters(this GameContext context, GameEntity target) =>
        (context.characterIndex ??= (CharacterEntityIndex)context.GetEntityIndex(Contexts.OrvexCharacterEntityIndex)).GetEntityCharacters(target);

    public static HashSet<GameEntity> GetEntityFeedbacks(this GameContext context, GameEntity target) =>
        (context.feedbackIndex ??= (FeedbackEntityIndex)context.GetEntityIndex(Contexts.OrvexFeedbackEntityIndex)).GetEntityFeedbacks(target);

    public static UiEntity? GetPanelEntityWithIndex(this UiContext context, int index) =>
        (context.panelIndex ??= (PanelIndexPrimaryEntityIndex)context.GetEntityIndex(Contexts.OrvexPanelIndexPrimaryEntityIndex)).GetPanelEntityWithIndex(index);
}
