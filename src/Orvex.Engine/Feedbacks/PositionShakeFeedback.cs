using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Feedbacks;

/// <summary>
/// Shakes a transform about wherever it goes meanwhile: each frame it swaps last frame's offset for a new random
/// one that fades to nothing, so a moving object keeps moving, and the last frame takes the offset away.
/// </summary>
public sealed class PositionShakeFeedback : Feedback
{
    public Transform? Target;

    /// <summary>The largest offset at intensity 1, in world units.</summary>
    public float Strength = 0.1f;

    private Vector3 applied;

    public PositionShakeFeedback() => Duration = 0.25f;

    protected override void Begin() => applied = Vector3.Zero;

    protected override void Progress(float progress)
    {
        if (Target is not { IsDestroyed: false })
        {
            return;
        }

        Vector3 offset = progress >= 1f ? Vector3.Zero : World.Random.InsideUnitSphere * (Strength * Intensity * (1f - progress));
        Target.Position += offset - applied;
        applied = offset;
    }

    protected override void End()
    {
        if (Target is { IsDestroyed: false } && applied != Vector3.Zero)
        {
            Target.Position -= applied;
        }

        applied = Vector3.Zero;
    }
}
