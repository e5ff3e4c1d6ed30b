/*
 * Runs delayed swipes in two passes, so that choosing props stays apart from pushing them. Execute
 * snapshots the requesters and the loose obstacles once, and hands each request that is old enough
 * to Sweep. Sweep collects the obstacles that pass InCone, then wakes and accelerates them and
 * removes the request. Distances are measured from the requester, while the viewing direction
 * comes from the camera. The lists are scratch buffers shared between calls: Execute empties two
 * of them, and Sweep empties the cone before the next requester uses it.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// Carries out swipe requests 0.4 s after they were made: every loose obstacle (not held, not dead) within reach,
/// inside the view cone that narrows with distance and not hidden behind a blocking collider, is accelerated to the
/// camera's left or right with a small random lift. Then the request goes; a requester without a transform keeps it.
/// </summary>
public sealed class SwipeForceSystem : IExecuteSystem
{
    /// <summary>
    /// Measured in scaled time, the clock that also stamps the console's requests: one made at 10.0
    /// is swept by the first Execute from about 10.4 on.
    /// </summary>
    public const float Delay = 0.4f;
    /// <summary>
    /// Relative to the side vector and applied before the force scale, so with force 10 the lift
    /// adds between 0 and 5 to the upward acceleration.
    /// </summary>
    public const float MaxLift = 0.5f;
    /// <summary>
    /// Below this length a direction is not computed, which avoids dividing by a distance near
    /// zero.
    /// </summary>
    private const float MinLength = 1e-5f;

    private readonly IGroup<GameEntity> _candidates;
    private readonly IGroup<GameEntity> _requesters;
    private readonly List<GameEntity> _candidateBuffer = new();
    private readonly List<GameEntity> _requesterBuffer = new();
    private readonly List<GameEntity> _cone = new();

    [Inject] private CameraService _cameraService = null!;
    [Inject] private SwipeForceConfig _config = null!;
    [Inject] private PhysicsWorld _physics = null!;
    [Inject] private FrameTimer _timer = null!;
    [Inject] private World _world = null!;

    public SwipeForceSystem(Contexts contexts)
    {
        _candidates = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Obstacle, GameMatcher.RigidBody, GameMatcher.Transform).NoneOf(GameMatcher.Grabbed, GameMatcher.Dead));
        _requesters = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SwipeForceRequest, GameMatcher.Transform));
    }

    public void Execute()
    {
        _requesters.GetEntities(_requesterBuffer);
        if (_requesterBuffer.Count == 0)
        {
            return;
        }

        _candidates.GetEntities(_candidateBuffer);
        float now = _timer.ScaledTime;
        for (int i = 0; i < _requesterBuffer.Count; i++)
        {
            GameEntity requester = _requesterBuffer[i];
            // A younger request is left in place and tested again on the next Execute.
            if (now - requester.swipeForceRequest.time >= Delay)
            {
                Sweep(requester);
            }
        }

        _candidateBuffer.Clear();
        _requesterBuffer.Clear();
    }

    private void Sweep(GameEntity requester)
    {
        Vector3 origin = requester.transform.instance.Position;
        Vector3 forward = _cameraService.CameraForward;
        for (int i = 0; i < _candidateBuffer.Count; i++)
        {
            if (InCone(_candidateBuffer[i], origin, forward))
            {
                _cone.Add(_candidateBuffer[i]);
            }
        }

        // The direction must be read before the request is removed below.
        float turn = requester.swipeForceRequest.swipeDirection == ESwipeDirection.Left ? -90f : 90f;
        // The turn is about the vertical axis, so the vertical part of the view is kept: looking
        // 30 degrees down gives a side vector with y = -0.5.
        Vector3 side = Vector3.Transform(forward, MathX.Euler(0f, turn, 0f));
        for (int i = 0; i < _cone.Count; i++)
        {
            var body = _cone[i].rigidBody.value;
            // Forces do not move a kinematic body, so it becomes dynamic first; nothing here turns
            // it back.
            if (body.IsKinematic)
            {
                body.IsKinematic = false;
            }

            var lift = new Vector3(0f, _world.Random.Range(0f, MaxLift), 0f);
            body.AddForce((side + lift) * _config.force, ForceMode.Acceleration);
        }

        // Removal takes the requester out of its group, which does not disturb Execute because
        // that loops over a buffer.
        requester.RemoveSwipeForceRequest();
        _cone.Clear();
    }

    private bool InCone(GameEntity candidate, Vector3 origin, Vector3 forward)
    {
        // The candidates are a snapshot, so the entity and its body are checked again before use.
        if (!candidate.isEnabled || candidate.rigidBody.value is not { IsDestroyed: false } body)
        {
            return false;
        }

        Vector3 toCandidate = candidate.transform.instance.Position - origin;
        float distance = toCandidate.Length();
        if (distance > _config.maxDistance)
        {
            return false;
        }

        // A prop practically at the origin gets a zero direction and hence a cosine of 0, which
        // the default curve's start of 0.5 rejects.
        Vector3 direction = distance > MinLength ? toCandidate / distance : Vector3.Zero;
        float share = _config.maxDistance > 0f ? distance / _config.maxDistance : 0f;
        // With the default curve a prop close by may lie up to 60 degrees off the view (cosine
        // 0.5), one at full reach only about 32 degrees (cosine 0.85).
        if (Vector3.Dot(direction, forward) < _config.dotOverDistance.Evaluate(share))
        {
            return false;
        }

        // Only what stands between the requester and the prop hides it, and never the prop's own colliders.
        return !_physics.Raycast(origin, direction, out RaycastHit hit, distance, _config.blockingLayer, QueryTriggers.Ignore)
            || BelongsTo(hit.Collider, candidate, body);
    }

    /// <summary>
    /// Matches by body first, then by the entity found on the collider's object or its parents,
    /// which also covers child colliders attached to no body or to another one.
    /// </summary>
    private static bool BelongsTo(Collider collider, GameEntity candidate, RigidBody body) =>
        collider.AttachedRigidbody == body
        || collider.GameObject.GetComponentInParent<GameObjectEntity>()?.Entity == candidate;
}
