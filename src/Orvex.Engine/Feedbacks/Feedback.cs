using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Feedbacks;

/// <summary>
/// One effect of a <see cref="FeedbackPlayer"/>: it waits <see cref="Delay"/> seconds after the player's play, then
/// begins, is told its progress (0 to 1) every frame for <see cref="Duration"/> seconds, and ends, putting back
/// whatever it changed. Delay and duration run on the clock <see cref="Clock"/> names. A feedback is a component
/// of the player's object (or of an object under it), so copies of a template get their own feedbacks and their
/// references point into the copy.
/// </summary>
public abstract class Feedback : Component
{
    /// <summary>Seconds between the play and the start of this feedback.</summary>
    public float Delay;

    /// <summary>Seconds it lasts once begun; 0 begins and ends it at once.</summary>
    public float Duration;

    public FeedbackClock Clock;

    [OwnedState]
    private float elapsed;
    [OwnedState]
    private FeedbackPhase phase;

    private enum FeedbackPhase
    {
        Idle,
        Waiting,
        Running,
    }

    /// <summary>Waiting for its delay or running.</summary>
    public bool IsActive => phase != FeedbackPhase.Idle;

    /// <summary>Where and how strongly the current play asked for it.</summary>
    protected Vector3 PlayPosition { get; private set; }

    protected Quaternion PlayRotation { get; private set; } = Quaternion.Identity;

    protected float Intensity { get; private set; }

    /// <summary>Starts (or restarts) it: a feedback still running from an earlier play ends first.</summary>
    internal void Arm(Vector3 position, Quaternion rotation, float intensity)
    {
        Halt();
        PlayPosition = position;
        PlayRotation = rotation;
        Intensity = intensity;
        elapsed = 0f;
        phase = FeedbackPhase.Waiting;
        Advance(0f, 0f);
    }

    /// <summary>Moves it on by this frame's time on its clock.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (phase == FeedbackPhase.Idle)
        {
            return;
        }

        elapsed += Clock == FeedbackClock.Unscaled ? unscaledDelta : scaledDelta;
        if (phase == FeedbackPhase.Waiting)
        {
            if (elapsed < Delay)
            {
                return;
            }

            phase = FeedbackPhase.Running;
            Begin();
        }

        float progress = Duration > 0f ? Math.Clamp((elapsed - Delay) / Duration, 0f, 1f) : 1f;
        Progress(progress);
        if (progress >= 1f)
        {
            phase = FeedbackPhase.Idle;
            End();
        }
    }

    /// <summary>Ends it where it stands: a running feedback puts back what it changed, a waiting one never begins.</summary>
    internal void Halt()
    {
        FeedbackPhase was = phase;
        phase = FeedbackPhase.Idle;
        if (was == FeedbackPhase.Running)
        {
            End();
        }
    }

    /// <summary>Its delay is over: it starts acting.</summary>
    protected abstract void Begin();

    /// <summary>Every frame while it runs, with its progress from 0 to 1 (1 on the last call, before <see cref="End"/>).</summary>
    protected virtual void Progress(float progress)
    {
    }

    /// <summary>It is over or stopped: put back what it changed.</summary>
    protected virtual void End()
    {
    }
}
