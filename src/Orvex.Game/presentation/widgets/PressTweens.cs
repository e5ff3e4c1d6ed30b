using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Events;

namespace Orvex;

/// <summary>A tween on a widget's object that others play, rewind and turn round (a press, a toggle).</summary>
public interface ITweenAnimation
{
    Tween Tween { get; }
}

/// <summary>Shrinks its target a little while pressed and lets it spring back on release.</summary>
public class ButtonTween : Behaviour, IPointerDownHandler, IPointerUpHandler, ITweenAnimation
{
    public const float scale = 0.9f;
    public const float duration = 0.1f;

    public Transform? target;

    private Tween _tween;

    public Tween Tween => _tween;

    protected override void Awake()
    {
        target ??= Transform;
        _tween = target.TweenLocalScale(scale, duration).SetEase(Ease.InOutSine).SetAutoKill(false).Pause();
    }

    public void OnPointerDown(PointerEventData eventData) => _tween.Restart();

    public void OnPointerUp(PointerEventData eventData) => _tween.PlayBackwards();

    protected override void OnDestroy() => _tween.Kill();
}

/// <summary>Turns the tween animation on its object round: back when it has played through, else from the start.</summary>
public class ToggleTween : Behaviour
{
    private ITweenAnimation? _animation;

    protected override void Awake() => _animation = GetComponent<ITweenAnimation>();

    public void Toggle()
    {
        if (_animation == null)
        {
            return;
        }

        Tween tween = _animation.Tween;
        if (tween.IsComplete)
        {
            tween.PlayBackwards();
        }
        else
        {
            tween.Restart();
        }
    }
}

/// <summary>Makes the layout round it refresh by growing its size back from nothing over a tenth of a second.</summary>
public class DynamicListLayoutUpdater : Behaviour
{
    public const float Duration = 0.1f;

    public void UpdateLayout() => ForceLayoutUpdate();

    public void ForceLayoutUpdate()
    {
        if (!TryGetComponent(out RectTransform? rect))
        {
            return;
        }

        System.Numerics.Vector2 size = rect.SizeDelta;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        rect.TweenSizeDelta(size, Duration);
    }
}
