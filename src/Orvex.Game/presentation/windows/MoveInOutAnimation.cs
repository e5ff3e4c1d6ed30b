#nullable enable
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Shows its object by sliding it in from <see cref="from"/> (an offset from its place) and hides it by playing
/// the slide backwards; the object stays active after hiding. It starts inactive. Runs on the unscaled clock.
/// </summary>
public class MoveInOutAnimation : Behaviour
{
    public Vector2 from = new(0f, -200f);
    public float duration = 0.35f;
    public Ease ease = Ease.OutBack;

    private Tween _animation;

    protected override void Awake()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            var place = rect.AnchoredPosition;
            _animation = rect.TweenAnchoredPosition(place, duration).From(place + from).SetEase(ease).SetUnscaled().SetAutoKill(false).Pause();
        }

        GameObject.SetActive(false);
    }

    public void MoveIn()
    {
        GameObject.SetActive(true);
        _animation.Restart();
    }

    public void MoveOut() => _animation.PlayBackwards();

    protected override void OnDestroy() => _animation.Kill();
}
