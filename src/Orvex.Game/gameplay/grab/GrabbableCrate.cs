#nullable enable
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Makes a loose crate a prop to grab and throw: on the obstacle layer, with its entity, health, impact damage,
/// the grab highlight and the feedbacks of a hit and of breaking.
/// </summary>
public static class GrabbableCrate
{
    public const string HitFeedbackAsset = "FeedbackPropHit";
    public const string DestroyFeedbackAsset = "FeedbackPropDestroy";

    public static void Make(World world, WeaponPrefabs weapons, GameObject crate, int health)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(crate);
        crate.Layer = PhysicsWorld.Of(world).Layers.NameToLayer("Obstacle");
        crate.AddComponent<GameObjectEntity>().componentProcessors.AddRange([nameof(AddRigidBodyComponent), nameof(AddObstacleComponent)]);
        crate.AddComponent<AddHealthBehaviour>().health = health;
        crate.AddComponent<AddObstacleTriggerSetter>();
        crate.AddComponent<AddGrabableComponent>();
        crate.AddComponent<GrabHilightBehaviour>();
        weapons.AddFeedback(crate, HitFeedbackAsset, FeedbackType.Hit, "HitFeedback");
        weapons.AddFeedback(crate, DestroyFeedbackAsset, FeedbackType.Destroy, "DestroyFeedback");
    }
}
