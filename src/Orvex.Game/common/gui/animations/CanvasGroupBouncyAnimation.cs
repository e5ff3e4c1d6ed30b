using System.Numerics;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex.Common.GUI;

/// <summary>
/// The group fades in from transparent to its opacity while its scale springs from <see cref="bounceSize"/> to its
/// size, in real time. Prepared per group by <see cref="Initialize"/>; a group never prepared does not animate.
/// </summary>
public sealed class CanvasGroupBouncyAnimation : CanvasGroupAnimation
{
    public float fadeDuration;
    public float bounceDuration;
    public float bounceSize;

    private Dictionary<int, Sequence>? _tweenCache;

    public override void Initialize(CanvasGroup group)
    {
        _tweenCache ??= new Dictionary<int, Sequence>();
        if (_tweenCache.TryGetValue(group.InstanceId, out Sequence earlier))
            earlier.Kill();
        float alpha = group.Alpha;
        Vector3 scale = group.Transform.LocalScale;
        Sequence sequence = group.World.Tweens().Sequence()
            .Insert(0, group.TweenAlpha(alpha, fadeDuration).From(0f).SetEase(Ease.Linear))
            .Insert(0, group.Transform.TweenLocalScale(scale, bounceDuration).From(new Vector3(bounceSize)).SetEase(Ease.OutElastic))
            .SetAutoKill(false)
            .SetUnscaled()
            .Pause();
        _tweenCache[group.InstanceId] = sequence;
    }

    /// <summary>Plays the group's prepared animation from its start; nothing for a group that was not prepared.</summary>
    public override void Animate(CanvasGroup group)
    {
        if (_tweenCache != null && _tweenCache.TryGetValue(group.InstanceId, out Sequence sequence))
            sequence.Restart(includeDelay: true);
    }
}
