#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// Finds what a character can grab: every grabbable entity, not held already, whose collider a sphere cast along
/// the view touches before the first blocking collider (or the grab reach). The tuning is the player's grab state.
/// </summary>
public sealed class GrabService
{
    private static readonly GrabStateConfig Untuned = new();

    private readonly List<RaycastHit> _hits = new();
    private readonly Dictionary<GameEntity, Vector3> _holdVelocities = new();
    private readonly Dictionary<GameEntity, HashSet<GameEntity>> _spareSets = new();
    private PlayerConfig? _playerConfig;
    private PhysicsWorld _physics = null!;

    public GrabService(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
    }

    [Inject]
    public void Init(PlayerConfig playerConfig, PhysicsWorld physics)
    {
        _playerConfig = playerConfig;
        _physics = physics;
    }

    /// <summary>The grab state's tuning (a default one when the character configuration has no grab state).</summary>
    public GrabStateConfig Config => _playerConfig?.characterConfig?.actionStates.grab ?? Untuned;

    /// <summary>Fills <paramref name="targets"/> (emptied first) with what can be grabbed from the point along the direction.</summary>
    public void GetGrabTarget(Vector3 position, Vector3 forward, HashSet<GameEntity> targets)
    {
        targets.Clear();
        GrabStateConfig config = Config;
        float reach = config.maxGrabDistance;
        if (_physics.Raycast(position, forward, out RaycastHit blocker, reach, config.grabBlockingLayer, QueryTriggers.Ignore))
        {
            reach = blocker.Distance;
        }

        _hits.Clear();
        _physics.SphereCastAll(position, config.grabSphereCastRadius, forward, reach, _hits, config.grabRaycastLayer, QueryTriggers.Ignore);
        for (int i = 0; i < _hits.Count; i++)
        {
            // A collider whose object bridges no live entity is no grab target.
            if (_hits[i].Collider is { IsDestroyed: false } collider
                && collider.GameObject.GetComponent<GameObjectEntity>()?.Entity is { isEnabled: true, isGrabable: true, isGrabbed: false } entity)
            {
                targets.Add(entity);
            }
        }

        _hits.Clear();
    }

    /// <summary>A new set of what can be grabbed from the point along the direction.</summary>
    public HashSet<GameEntity> GetGrabTarget(Vector3 position, Vector3 forward)
    {
        var targets = new HashSet<GameEntity>();
        GetGrabTarget(position, forward, targets);
        return targets;
    }

    /// <summary>The smoothing velocity of the character's hold point; each character keeps its own.</summary>
    public ref Vector3 HoldVelocity(GameEntity character) =>
        ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_holdVelocities, character, out _);

    /// <summary>Starts the character's hold point at rest (on every grab).</summary>
    public void ResetHoldVelocity(GameEntity character) => _holdVelocities[character] = Vector3.Zero;

    /// <summary>Forgets the character's hold point smoothing (when it lets go).</summary>
    public void ForgetHoldVelocity(GameEntity character) => _holdVelocities.Remove(character);

    /// <summary>The character's second highlight set, kept between steps (a new one the first time).</summary>
    public HashSet<GameEntity> SpareSet(GameEntity character) =>
        _spareSets.Remove(character, out HashSet<GameEntity>? spare) ? spare : new HashSet<GameEntity>();

    /// <summary>Keeps an emptied set for the character's next highlight step.</summary>
    public void KeepSpareSet(GameEntity character, HashSet<GameEntity> spare) => _spareSets[character] = spare;
}
