using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Feedbacks;

/// <summary>
/// Plays a copy of a particle effect template at the play position, turned the play's way. Copies stand free in
/// the scene, so the burst outlives a projectile that goes back to its pool or a pickup that hides; up to
/// <see cref="MaxCopies"/> are made on first need and then reused in turn, so a warm player allocates nothing.
/// </summary>
public sealed class ParticleBurstFeedback : Feedback
{
    /// <summary>A template holding a <see cref="ParticleSystem"/> (set not to play on awake).</summary>
    public GameObject? Effect;

    /// <summary>How many bursts of this feedback may show at once.</summary>
    public int MaxCopies = 3;

    [OwnedState]
    private GameObject?[]? copies;
    [OwnedState]
    private ParticleSystem?[]? systems;
    [OwnedState]
    private int next;

    protected override void Begin()
    {
        if (Effect is null || MaxCopies <= 0)
        {
            return;
        }

        copies ??= new GameObject?[MaxCopies];
        systems ??= new ParticleSystem?[MaxCopies];
        int slot = next;
        next = (next + 1) % copies.Length;
        GameObject? copy = copies[slot];
        if (copy is null || copy.IsDestroyed)
        {
            // The copy went with its scene (an arena unloaded): make a new one.
            copy = Instantiate(Effect, PlayPosition, PlayRotation);
            copies[slot] = copy;
            systems[slot] = copy.GetComponentInChildren<ParticleSystem>();
        }
        else
        {
            copy.Transform.Position = PlayPosition;
            copy.Transform.Rotation = PlayRotation;
        }

        systems[slot]?.Play();
    }
}
