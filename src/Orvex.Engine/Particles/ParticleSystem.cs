using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Particles;

/// <summary>
/// Emits, moves and ends particles while it is active and enabled, on the scaled clock (simulated after the late
/// updates, see <see cref="ParticleRegistry"/>). The settings are grouped by what they shape: <see cref="Main"/>
/// (cycle, start values, gravity, simulation space, particle limit), <see cref="Emission"/> and <see cref="Bursts"/>,
/// <see cref="Shape"/> and <see cref="ColorOverLifetime"/>; each group is reached by reference, so
/// <c>system.Main.Duration = 2f</c> changes the system itself.
/// Play, stop, pause and clear reach the systems of the object's active descendants too unless told otherwise.
/// Enabling plays the system when <see cref="ParticleMainSettings.PlayOnAwake"/> is set; disabling stops it and
/// removes its particles, so an object that comes back from a pool starts afresh.
/// Once its buffer has grown to the particles it holds, a frame of simulation allocates nothing.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const int InitialCapacity = 16;

    // Settings are value groups and a list: cloning a template copies them, so instances never share settings.
    private ParticleMainSettings main = new();
    private ParticleEmission emission = new();
    private ParticleShape shape = new();
    private ParticleColorOverLifetime colorOverLifetime = new();
    private List<ParticleBurst> bursts = [];

    private Particle[] particles = [];
    private int particleCount;
    private EmissionTimeline timeline;
    private bool emitting;
    private bool paused;
    private List<ParticleSystem>? family;

    private enum FamilyCommand
    {
        Play,
        Stop,
        StopAndClear,
        Pause,
        Clear,
    }

    public ref ParticleMainSettings Main => ref main;

    public ref ParticleEmission Emission => ref emission;

    /// <summary>Particles emitted at once at set times of each cycle, besides the steady rate.</summary>
    public List<ParticleBurst> Bursts => bursts;

    public ref ParticleShape Shape => ref shape;

    public ref ParticleColorOverLifetime ColorOverLifetime => ref colorOverLifetime;

    /// <summary>Emitting: played, and neither stopped, paused, nor at the end of a cycle that does not loop.</summary>
    public bool IsPlaying => emitting && !paused;

    /// <summary>Frozen by <see cref="Pause"/>: nothing moves, ages or is emitted until <see cref="Play"/>.</summary>
    public bool IsPaused => paused;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float PlaybackTime => timeline.Time;

    public int ParticleCount => particleCount;

    /// <summary>Starts emitting from the beginning of a cycle, or resumes a paused system where it stood.</summary>
    public void Play(bool withChildren = true) => Command(FamilyCommand.Play, withChildren);

    /// <summary>Stops emitting and rewinds the cycle; <paramref name="behavior"/> tells whether the live particles stay.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting) =>
        Command(behavior == ParticleStopBehavior.StopEmittingAndClear ? FamilyCommand.StopAndClear : FamilyCommand.Stop, withChildren);

    public void Pause(bool withChildren = true) => Command(FamilyCommand.Pause, withChildren);

    /// <summary>Removes every live particle; emission goes on as it was.</summary>
    public void Clear(bool withChildren = true) => Command(FamilyCommand.Clear, withChildren);

    /// <summary>Whether the system (and its children) has live particles or is still emitting.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsAliveSelf || !withChildren)
        {
            return IsAliveSelf;
        }

        List<ParticleSystem> members = GatherFamily();
        bool alive = false;
        for (int i = 0; i < members.Count && !alive; i++)
        {
            alive = members[i].IsAliveSelf;
        }

        members.Clear();
        return alive;
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/> as far as it reaches; returns how many it copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int count = Math.Min(buffer.Length, particleCount);
        Array.Copy(particles, buffer, count);
        return count;
    }

    /// <summary>
    /// Replaces the live particles with the first <paramref name="count"/> of <paramref name="buffer"/> (no more than
    /// the buffer holds or the system may keep). Particles set with no remaining lifetime die in the next step.
    /// </summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        count = Math.Clamp(count, 0, Math.Min(buffer.Length, Math.Max(main.MaxParticles, 0)));
        EnsureCapacity(count);
        Array.Copy(buffer, particles, count);
        particleCount = count;
    }

    /// <summary>The colour the particle shows now: its own colour tinted by the colour over lifetime at its age.</summary>
    public Color CurrentColorOf(in Particle particle)
    {
        Color own = particle.StartColor;
        Color tint = colorOverLifetime.Evaluate(particle.NormalizedAge);
        return new Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A);
    }

    /// <summary>Where a particle stands in the world (its position mapped through the transform when simulated locally).</summary>
    public Vector3 WorldPositionOf(in Particle particle) =>
        main.SimulationSpace == ParticleSimulationSpace.Local ? Transform.TransformPoint(particle.Position) : particle.Position;

    /// <summary>The live particles, for drawing: read them, do not keep the span past the frame.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => new(particles, 0, particleCount);

    /// <summary>One step of <paramref name="deltaTime"/> scaled seconds: age, move and end the live particles, then emit what is due.</summary>
    internal void Simulate(float deltaTime, ParticleRegistry registry)
    {
        if (paused)
        {
            return;
        }

        StepParticles(deltaTime, registry.Gravity * main.GravityModifier);
        if (emitting)
        {
            int due = timeline.Advance(deltaTime, main, emission, bursts, out bool ended);
            if (ended)
            {
                emitting = false;
            }

            Emit(due, registry.Random);
        }
    }

    protected override void OnEnable()
    {
        ParticleRegistry.Of(World).Add(this);
        if (main.PlayOnAwake)
        {
            Apply(FamilyCommand.Play);
        }
    }

    protected override void OnDisable()
    {
        ParticleRegistry.Of(World).Remove(this);
        Apply(FamilyCommand.StopAndClear);
    }

    private bool IsAliveSelf => emitting || particleCount > 0;

    private void Command(FamilyCommand command, bool withChildren)
    {
        Apply(command);
        if (!withChildren)
        {
            return;
        }

        List<ParticleSystem> members = GatherFamily();
        for (int i = 0; i < members.Count; i++)
        {
            members[i].Apply(command);
        }

        members.Clear();
    }

    /// <summary>The other particle systems of this object and its active descendants, in a list reused between calls.</summary>
    private List<ParticleSystem> GatherFamily()
    {
        family ??= [];
        GameObject.GetComponentsInChildren(family, includeInactive: false);
        family.Remove(this);
        return family;
    }

    private void Apply(FamilyCommand command)
    {
        switch (command)
        {
            case FamilyCommand.Play:
                if (!emitting)
                {
                    emitting = true;
                    timeline.Restart();
                }

                paused = false;
                break;
            case FamilyCommand.Stop:
            case FamilyCommand.StopAndClear:
                emitting = false;
                paused = false;
                timeline.Restart();
                if (command == FamilyCommand.StopAndClear)
                {
                    particleCount = 0;
                }

                break;
            case FamilyCommand.Pause:
                paused = true;
                break;
            case FamilyCommand.Clear:
                particleCount = 0;
                break;
        }
    }

    private void StepParticles(float deltaTime, Vector3 gravity)
    {
        if (main.SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        Vector3 velocityChange = gravity * deltaTime;
        int i = 0;
        while (i < particleCount)
        {
            ref Particle particle = ref particles[i];
            particle.RemainingLifetime -= deltaTime;
            if (particle.RemainingLifetime <= 0f)
            {
                particle = particles[--particleCount]; // order does not matter: the last one takes the place
                continue;
            }

            particle.Velocity += velocityChange;
            particle.Position += particle.Velocity * deltaTime;
            i++;
        }
    }

    private void Emit(int due, RandomSource random)
    {
        int count = Math.Min(due, Math.Max(main.MaxParticles, 0) - particleCount);
        if (count <= 0)
        {
            return;
        }

        EnsureCapacity(particleCount + count);
        bool inWorld = main.SimulationSpace == ParticleSimulationSpace.World;
        Matrix4x4 toWorld = inWorld ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        Quaternion rotation = inWorld ? Transform.Rotation : Quaternion.Identity;
        for (int k = 0; k < count; k++)
        {
            ParticleShapes.Sample(shape, random, out Vector3 position, out Vector3 direction);
            if (inWorld)
            {
                position = Vector3.Transform(position, toWorld);
                direction = Vector3.Transform(direction, rotation);
            }

            float lifetime = main.StartLifetime.Pick(random);
            particles[particleCount++] = new Particle
            {
                Position = position,
                Velocity = direction * main.StartSpeed.Pick(random),
                StartSize = main.StartSize.Pick(random),
                StartColor = main.StartColor.Pick(random),
                StartLifetime = lifetime,
                RemainingLifetime = lifetime,
            };
        }
    }

    /// <summary>Grows the buffer by doubling (never past what the system may keep), so growth stops once warm.</summary>
    private void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed)
        {
            return;
        }

        int capacity = Math.Max(InitialCapacity, particles.Length * 2);
        while (capacity < needed)
        {
            capacity *= 2;
        }

        capacity = Math.Min(capacity, Math.Max(needed, main.MaxParticles));
        Array.Resize(ref particles, capacity);
    }
}
