/*
 * Mirrors a group of entities as pooled marker objects under this transform. Injection supplies
 * the services and asks the subclass for its group; until then FixedUpdate does nothing. Each step
 * copies the group, drops markers whose entity has left it, creates markers for newcomers and then
 * turns them, with _radarPoints holding what lasts between steps. The subclasses differ only in
 * the group they pick.
 */
#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>
/// The radar ring on the HUD: every physics step, one arc marker for each target that carries a radar direction,
/// turned (smoothly, the shorter way round) towards where the target lies from the camera's heading. Markers come
/// from the pool and go back to it when their target drops off the radar.
/// </summary>
public abstract class BaseRadarBehaviour : Behaviour
{
    public GameObject? radarArcParticle;
    public float smoothTime = 0.05f;

    private readonly HashSet<GameEntity> _radarBuffer = new();
    private readonly List<GameEntity> _removeBuffer = new();
    private readonly List<GameEntity> _groupBuffer = new();
    private readonly Dictionary<GameEntity, Marker> _radarPoints = new();
    private IObjectPoolService _poolService = null!;
    private CameraService _cameraService = null!;
    private Clock _clock = null!;
    private IGroup<GameEntity>? _radarGroup;

    public int MarkerCount => _radarPoints.Count;

    /// <summary>The z rotation of a target's marker, or null when it has none.</summary>
    public float? MarkerAngle(GameEntity target) => _radarPoints.TryGetValue(target, out var marker) ? marker.Angle : null;

    [Inject]
    public void Init(Contexts contexts, IObjectPoolService poolService, CameraService cameraService, Clock clock)
    {
        _poolService = poolService;
        _cameraService = cameraService;
        _clock = clock;
        _radarGroup = GetGroup(contexts);
    }

    protected abstract IGroup<GameEntity> GetGroup(Contexts contexts);

    protected override void FixedUpdate()
    {
        if (_radarGroup is null)
        {
            return;
        }

        _radarGroup.GetEntities(_groupBuffer);
        foreach (var target in _groupBuffer)
        {
            _radarBuffer.Add(target);
        }

        // RemoveOld compares against _radarBuffer while AddNew and Turn walk _groupBuffer, so both
        // are cleared only after all three. Turn comes last and so also handles the markers just
        // created.
        RemoveOld();
        AddNew();
        Turn(_clock.FixedDeltaTime);
        _radarBuffer.Clear();
        _groupBuffer.Clear();
    }

    private void RemoveOld()
    {
        foreach (var target in _radarPoints.Keys)
        {
            if (!_radarBuffer.Contains(target))
            {
                _removeBuffer.Add(target);
            }
        }

        foreach (var target in _removeBuffer)
        {
            _poolService.Destroy(_radarPoints[target].GameObject);
            _radarPoints.Remove(target);
        }

        _removeBuffer.Clear();
    }

    private void AddNew()
    {
        if (radarArcParticle is null)
        {
            return;
        }

        foreach (var target in _groupBuffer)
        {
            if (_radarPoints.ContainsKey(target))
            {
                continue;
            }

            var marker = _poolService.Create(radarArcParticle, Vector3.Zero, Quaternion.Identity);
            marker.Transform.SetParent(Transform, false);
            // A new marker starts at its measured angle with zero velocity, so it does not sweep
            // in from 0.
            var angle = Normalise(RadarMath.SignedAngle(target.radarDirection.value, _cameraService.CameraForward));
            marker.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            _radarPoints[target] = new Marker(marker, angle);
        }
    }

    private void Turn(float dt)
    {
        // The negated test turns away NaN as well as zero and negative steps.
        if (!(dt > 0f))
        {
            return;
        }

        var forward = _cameraService.CameraForward2D;
        foreach (var target in _groupBuffer)
        {
            if (!_radarPoints.TryGetValue(target, out var marker))
            {
                continue;
            }

            var goalAngle = RadarMath.SignedAngle(target.radarDirection.value, forward);
            var current = marker.Angle;
            // The goal is current plus the shortest difference, so smoothing can cross 0: from 350
            // towards 10 the difference is 20 and the goal 370, not a turn back of 340 degrees.
            var goal = current + MathX.DeltaAngle(current, goalAngle);
            var velocity = marker.Velocity;
            var angle = Normalise(MathX.SmoothDamp(current, goal, ref velocity, smoothTime, dt));
            marker.GameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            // Marker is an immutable value, so the new angle and velocity must be stored back for
            // the next step to continue from them.
            _radarPoints[target] = marker with { Angle = angle, Velocity = velocity };
        }
    }

    /// <summary>
    /// Brings an angle into the range 0 to 360. The remainder keeps the sign of its input, so -90
    /// stays -90 and becomes 270, while 370 becomes 10.
    /// </summary>
    private static float Normalise(float degrees)
    {
        var angle = degrees % 360f;
        return angle < 0f ? angle + 360f : angle;
    }

    protected override void OnDestroy()
    {
        foreach (var marker in _radarPoints.Values)
        {
            if (marker.GameObject is { IsDestroyed: false })
            {
                _poolService.Destroy(marker.GameObject);
            }
        }

        _radarPoints.Clear();
    }

    private readonly record struct Marker(GameObject GameObject, float Angle, float Velocity = 0f);
}

/// <summary>The radar's markers of the nearest living enemies.</summary>
public sealed class EnemyRadarBehaviour : BaseRadarBehaviour
{
    /// <summary>
    /// EnemyRadarSystem stops updating an enemy once it is dead and leaves its direction in place,
    /// so excluding Dead here is what makes the marker go.
    /// </summary>
    protected override IGroup<GameEntity> GetGroup(Contexts contexts) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RadarDirection, GameMatcher.Enemy).NoneOf(GameMatcher.Dead));
}

/// <summary>The radar's markers of the nearest active portals.</summary>
public sealed class PortalRadarBehaviour : BaseRadarBehaviour
{
    protected override IGroup<GameEntity> GetGroup(Contexts contexts) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Portal, GameMatcher.Active, GameMatcher.RadarDirection));
}
