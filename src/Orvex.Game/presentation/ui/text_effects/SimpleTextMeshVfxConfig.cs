#nullable enable
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>
/// A floating text's effect as one sequence of steps, each inserted at its own time, started after
/// <see cref="globalDelay"/> and played <see cref="speedScale"/> times as fast. An effect without steps is over as
/// soon as its delay is.
/// </summary>
public class SimpleTextMeshVfxConfig : TextMeshVfxConfig
{
    public float globalDelay;
    public float speedScale = 1f;
    public List<TweenSequenceStep> steps = new();

    public override void Play(TextMeshVfx vfx, Action? onComplete)
    {
        var transform = vfx.Transform;
        var sequence = transform.World.Tweens().Sequence().SetTarget(vfx);
        foreach (var step in steps)
        {
            var tween = step.Get(transform, vfx.textMesh);
            if (tween.IsActive)
            {
                sequence = sequence.Insert(step.insertAt, tween);
            }
        }

        sequence = sequence.SetDelay(globalDelay).SetTimeScale(speedScale);
        if (onComplete is not null)
        {
            sequence.OnComplete(onComplete);
        }
    }
}
