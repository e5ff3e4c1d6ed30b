using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// A player made of code, for tests and for watching the game play itself: every frame of a fight it looks at the
/// game (<see cref="AutopilotView"/>) and answers only through the devices, as a person at the keyboard would. It
/// turns the mouse towards the nearest enemy, holds the fire button while the enemy is in the sights, walks up to
/// enemies that are far and backs away from those that come close, punches when out of rounds, fetches health and
/// ammunition between waves, and steps aside and jumps when it walks into something. Outside a fight it lets go of
/// everything it held and touches nothing, so menus stay the player's.
/// </summary>
public sealed class Autopilot
{
    /// <summary>Where it aims on an enemy, above the enemy's feet.</summary>
    public const float ChestHeight = 1.1f;

    /// <summary>Closer than this it backs away; farther than <see cref="ApproachDistance"/> it walks up.</summary>
    public const float BackOffDistance = 4f;
    public const float ApproachDistance = 9f;

    /// <summary>Seconds between two wanders of the aim.</summary>
    public const float WanderSeconds = 0.5f;

    /// <summary>The farthest it fires at.</summary>
    public const float FiringRange = 30f;

    public const float PunchReach = 1.8f;

    /// <summary>With this many rounds or fewer it fetches ammunition nearer than the enemy.</summary>
    public const int LowRounds = 10;

    private const float MaxPixels = 80f;
    private const float StuckCheckSeconds = 0.8f;
    private const float StuckDistance = 0.3f;
    private const float SidestepSeconds = 0.7f;

    private static readonly Key[] HeldKeys = { Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Q };

    private readonly AutopilotView _view;
    private readonly AutopilotSkill _skill;
    private readonly Orvex.Engine.Mathematics.RandomSource _random;
    private readonly LookGain _yawGain = new(1.5f);
    private readonly LookGain _pitchGain = new(1.2f);

    private bool _holding;
    private bool _hadEye;
    private Vector3 _lastForward;
    private Vector2 _lastPixels;
    private float _stuckClock;
    private Vector3 _stuckFrom;
    private float _sidestepLeft;
    private bool _sidestepRight;
    private bool _punchHeld;
    private GameEntity? _target;
    private float _reaction;
    private float _wanderClock;
    private Vector2 _wander;

    public Autopilot(World world, AutopilotSkill? skill = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        _view = new AutopilotView(world);
        _skill = skill ?? AutopilotSkill.Expert;
        _random = world.Random;
    }

    /// <summary>What it sees.</summary>
    public AutopilotView View => _view;

    /// <summary>Writes this frame's devices, after the host has begun the frame of <paramref name="input"/>.</summary>
    public void Drive(InputSnapshot input, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!_view.Refresh() || !_view.InOpenPlay)
        {
            LetGo(input);
            return;
        }

        var eye = _view.Eye!;
        Learn(eye);
        _holding = true;

        Vector3 position = eye.Position;
        var enemy = _view.NearestEnemy(position, out float distance);
        Vector2 look = Vector2.Zero;
        bool fire = false;
        bool punch = false;
        float forward = 0f;

        Wander(deltaTime);
        if (!ReferenceEquals(enemy, _target))
        {
            _target = enemy;
            _reaction = _skill.ReactionSeconds;
        }

        _reaction -= deltaTime;
        if (enemy is not null && _reaction > 0f)
        {
            // Not yet taken in: walks up or backs away, without turning or firing.
            forward = distance > ApproachDistance ? 1f : distance < BackOffDistance ? -1f : 0f;
        }
        else if (enemy is not null)
        {
            Vector3 aim = enemy.transform.instance.Position + new Vector3(0f, ChestHeight, 0f);
            look = TurnTowards(eye, aim, out float yawError, out float pitchError, _wander);
            bool onTarget = MathF.Abs(yawError) < _skill.AimTolerance && MathF.Abs(pitchError) < _skill.AimTolerance * 1.3f;
            int rounds = _view.HoldsGun ? _view.Rounds : 0;
            if (Resupply(position, distance, rounds) is { } supply)
            {
                look = TurnTowards(eye, supply.Transform.Position, out yawError, out _);
                forward = MathF.Abs(yawError) < 45f ? 1f : 0f;
            }
            else if (rounds > 0)
            {
                fire = onTarget && distance < FiringRange;
                forward = distance > ApproachDistance ? 1f : distance < BackOffDistance ? -1f : 0f;
            }
            else
            {
                // Nothing to shoot with and nothing to pick up: close in and punch.
                forward = distance > PunchReach * 0.8f ? 1f : 0f;
                punch = onTarget && distance < PunchReach;
            }
        }
        else if (Wanted(position) is { } pickup)
        {
            look = TurnTowards(eye, pickup.Transform.Position, out float yawError, out _);
            forward = MathF.Abs(yawError) < 45f ? 1f : 0f;
        }

        Vector3 flat = new(position.X, 0f, position.Z);
        float strafe = Unstick(flat, forward != 0f, deltaTime);

        // A punch is a tap: pressed on one frame, let go on the next.
        bool punchNow = punch && !_punchHeld;
        _punchHeld = punchNow;

        input.SetMouse(input.MousePosition + look, look);
        input.SetMouseButton(MouseButton.Left, fire);
        input.SetKey(Key.W, forward > 0f);
        input.SetKey(Key.S, forward < 0f);
        input.SetKey(Key.D, strafe > 0f);
        input.SetKey(Key.A, strafe < 0f);
        input.SetKey(Key.Space, _sidestepLeft > SidestepSeconds - 0.1f);
        input.SetKey(Key.Q, punchNow);
        _lastPixels = look;
    }

    /// <summary>
    /// What to fetch in the middle of a fight: ammunition when the gun is dry, or nearly so and the ammunition is
    /// nearer than the enemy; health when badly hurt and the health is near. Else nothing: fight on.
    /// </summary>
    private Pickup? Resupply(Vector3 position, float enemyDistance, int rounds)
    {
        if (rounds <= LowRounds && _view.NearestPickup<AmmoPickup>(position) is { } ammo
            && (rounds == 0 || Vector3.Distance(ammo.Transform.Position, position) < enemyDistance))
        {
            return ammo;
        }

        if (_view.HealthShare < 0.35f && _view.NearestPickup<HealthPickup>(position) is { } health
            && Vector3.Distance(health.Transform.Position, position) < 10f)
        {
            return health;
        }

        return null;
    }

    /// <summary>Health when hurt, else ammunition when short, else nothing.</summary>
    private Pickup? Wanted(Vector3 position)
    {
        if (_view.HealthShare < 0.7f && _view.NearestPickup<HealthPickup>(position) is { } health)
        {
            return health;
        }

        if (_view.HoldsGun && _view.Rounds < 30 && _view.NearestPickup<AmmoPickup>(position) is { } ammo)
        {
            return ammo;
        }

        return null;
    }

    /// <summary>The mouse travel of this frame that turns the view part of the way to <paramref name="point"/>.</summary>
    private Vector2 TurnTowards(Transform eye, Vector3 point, out float yawError, out float pitchError, Vector2 wander = default)
    {
        Vector3 to = point - eye.Position;
        Vector3 forward = eye.Forward;
        yawError = SignedYaw(forward, to) + wander.X;
        pitchError = Elevation(to) - Elevation(forward) + wander.Y;
        float x = Math.Clamp(yawError * _skill.TurnShare / _yawGain.DegreesPerPixel, -MaxPixels, MaxPixels);
        float y = Math.Clamp(pitchError * _skill.TurnShare / _pitchGain.DegreesPerPixel, -MaxPixels, MaxPixels);
        return new Vector2(x, y);
    }

    /// <summary>Moves the aim's wander on, now and then, within the skill's reach.</summary>
    private void Wander(float deltaTime)
    {
        if (_skill.WanderDegrees <= 0f)
        {
            return;
        }

        _wanderClock -= deltaTime;
        if (_wanderClock <= 0f)
        {
            _wanderClock = WanderSeconds;
            _wander = new Vector2(_random.Range(-_skill.WanderDegrees, _skill.WanderDegrees), _random.Range(-_skill.WanderDegrees, _skill.WanderDegrees) * 0.5f);
        }
    }

    /// <summary>Compares the view now with the last frame's, to learn how far a pixel turns it.</summary>
    private void Learn(Transform eye)
    {
        Vector3 forward = eye.Forward;
        if (_hadEye)
        {
            _yawGain.Record(_lastPixels.X, SignedYaw(_lastForward, forward));
            _pitchGain.Record(_lastPixels.Y, Elevation(forward) - Elevation(_lastForward));
        }

        _lastForward = forward;
        _hadEye = true;
    }

    /// <summary>
    /// When it means to walk but has hardly moved for a moment, it steps sideways (and hops) for a while, the side
    /// changing each time; the sidestep's direction, or 0.
    /// </summary>
    private float Unstick(Vector3 position, bool walking, float deltaTime)
    {
        if (_sidestepLeft > 0f)
        {
            _sidestepLeft -= deltaTime;
            return _sidestepRight ? 1f : -1f;
        }

        if (!walking)
        {
            _stuckClock = 0f;
            _stuckFrom = position;
            return 0f;
        }

        _stuckClock += deltaTime;
        if (_stuckClock >= StuckCheckSeconds)
        {
            if (Vector3.Distance(position, _stuckFrom) < StuckDistance)
            {
                _sidestepLeft = SidestepSeconds;
                _sidestepRight = !_sidestepRight;
            }

            _stuckClock = 0f;
            _stuckFrom = position;
        }

        return 0f;
    }

    /// <summary>Releases what it held, once, when a fight stops.</summary>
    private void LetGo(InputSnapshot input)
    {
        _hadEye = false;
        _lastPixels = Vector2.Zero;
        _sidestepLeft = 0f;
        _punchHeld = false;
        _target = null;
        if (!_holding)
        {
            return;
        }

        foreach (var key in HeldKeys)
        {
            input.SetKey(key, false);
        }

        input.SetMouseButton(MouseButton.Left, false);
        _holding = false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the vertical, positive to the right.</summary>
    private static float SignedYaw(Vector3 from, Vector3 to)
    {
        Vector3 a = Flat(from);
        Vector3 b = Flat(to);
        return MathF.Atan2((a.Z * b.X) - (a.X * b.Z), Vector3.Dot(a, b)) * 180f / MathF.PI;
    }

    /// <summary>Degrees above the horizontal.</summary>
    private static float Elevation(Vector3 v)
    {
        float length = v.Length();
        return length < 1e-6f ? 0f : MathF.Asin(Math.Clamp(v.Y / length, -1f, 1f)) * 180f / MathF.PI;
    }
}
