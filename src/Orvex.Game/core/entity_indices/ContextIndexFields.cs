#nullable enable
using Orvex;
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

// The entity indices of each context, typed, kept by the context once the first lookup has found them
// by name, so later lookups go straight to the index.

public sealed partial class GameContext
{
    internal PrimaryEntityIndex<GameEntity, Orvex.Engine.Physics.Collider>? colliderIndex;
    internal PrimaryEntityIndex<GameEntity, GameObject>? gameObjectIndex;
    internal PrimaryEntityIndex<GameEntity, SmartReference>? smartReferenceIndex;
    internal CharacterEntityIndex? characterIndex;
    internal FeedbackEntityIndex? feedbackIndex;
}

public sealed partial class UiContext
{
    internal PrimaryEntityIndex<UiEntity, GameObject>? gameObjectIndex;
    internal PrimaryEntityIndex<UiEntity, SmartReference>? panelButtonIndex;
    internal EntityIndex<UiEntity, UiEntity>? parentContainerIndex;
    internal PrimaryEntityIndex<UiEntity, SmartReference>? smartReferenceIndex;
    internal PanelIndexPrimaryEntityIndex? panelIndex;
}
