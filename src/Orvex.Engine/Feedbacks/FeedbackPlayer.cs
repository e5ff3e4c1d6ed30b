using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Feedbacks;

/// <summary>
/// Plays an ordered list of feedbacks together (a particle burst, a punch of scale, a shake, a camera shake, a
/// colour flash, a sound, a haptic pulse), at a world position and with an intensity that scales their strength.
/// Feedbacks with no delay begin inside <see cref="Play(Vector3, float)"/>, so an effect asked for in a physics
/// step shows in that frame; the rest are moved on in the player's frame update. Playing again restarts every
/// feedback; <see cref="Stop"/> ends them and puts back what they changed, as disabling the player does.
/// </summary>
public sealed class FeedbackPlayer : Behaviour
{
    /// <summary>The feedbacks, in the order they are started.</summary>
    public List<Feedback> Feedbacks = new();

    /// <summary>Any feedback still waiting for its delay or running.</summary>
    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < Feedbacks.Count; i++)
            {
                if (Feedbacks[i] is { IsActive: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Plays at the player's own position, facing its own way.</summary>
    public void Play(float intensity = 1f) => Play(Transform.Position, Transform.Rotation, intensity);

    /// <summary>Plays at <paramref name="position"/>, facing the player's own way.</summary>
    public void Play(Vector3 position, float intensity = 1f) => Play(position, Transform.Rotation, intensity);

    public void Play(Vector3 position, Quaternion rotation, float intensity)
    {
        for (int i = 0; i < Feedbacks.Count; i++)
        {
            if (Feedbacks[i] is { IsDestroyed: false } feedback)
            {
                feedback.Arm(position, rotation, intensity);
            }
        }
    }

    public void Stop()
    {
        for (int i = 0; i < Feedbacks.Count; i++)
        {
            if (Feedbacks[i] is { IsDestroyed: false } feedback)
            {
                feedback.Halt();
            }
        }
    }

    protected override void Update()
    {
        float scaled = World.Time.DeltaTime;
        float unscaled = World.Time.UnscaledDeltaTime;
        for (int i = 0; i < Feedbacks.Count; i++)
        {
            if (Feedbacks[i] is { IsDestroyed: false, IsActive: true } feedback)
            {
                feedback.Advance(scaled, unscaled);
            }
        }
    }

    protected override void OnDisable() => Stop();
}
