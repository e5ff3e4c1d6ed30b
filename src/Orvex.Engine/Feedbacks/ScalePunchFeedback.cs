using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Feedbacks;

/// <summary>Punches a transform's scale out and back (a springy swell that dies away), then puts the scale back.</summary>
public sealed class ScalePunchFeedback : Feedback
{
    public Transform? Target;

    /// <summary>How far the scale swells at intensity 1, as a part of the scale (0.2: a fifth larger).</summary>
    public float Amount = 0.2f;

    /// <summary>Swings out and back during the duration.</summary>
    public int Vibrato = 2;

    private Vector3 baseScale;

    public ScalePunchFeedback() => Duration = 0.2f;

    protected override void Begin()
    {
        if (Target is { IsDestroyed: false })
        {
            baseScale = Target.LocalScale;
        }
    }

    protected override void Progress(float progress)
    {
        if (Target is { IsDestroyed: false })
        {
            float swing = MathF.Sin(progress * MathF.PI * Math.Max(1, Vibrato)) * (1f - progress);
            Target.LocalScale = baseScale * (1f + Amount * Intensity * swing);
        }
    }

    protected override void End()
    {
        if (Target is { IsDestroyed: false })
        {
            Target.LocalScale = baseScale;
        }
    }
}
