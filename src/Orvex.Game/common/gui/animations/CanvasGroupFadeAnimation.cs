using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex.Common.GUI;

/// <summary>The group fades in from transparent or out from opaque over <see cref="duration"/> seconds of real time.</summary>
public sealed class CanvasGroupFadeAnimation : CanvasGroupAnimation
{
    public float duration;
    public bool isIn;

    public override void Initialize(CanvasGroup group)
    {
    }

    public override void Animate(CanvasGroup group)
    {
        if (isIn && group.Alpha > 0f)
            group.Alpha = 0f;
        else if (!isIn)
            group.Alpha = 1f;
        group.TweenAlpha(isIn ? 1f : 0f, duration).SetEase(Ease.Linear).SetUnscaled();
    }
}
