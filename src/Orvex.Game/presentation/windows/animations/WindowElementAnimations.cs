#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// An element inside a window that moves in when the window opens, with an optional sound as its motion starts.
/// Element tweens run on the unscaled clock, so they play inside the pause window too.
/// </summary>
public abstract class WindowElementAnimation : Behaviour
{
    public Engine.Audio.AudioClip? optionalSfx;

    protected AudioService? _audioService;
    protected Window? _parentWindow;
    private Action? _onOpened;
    private Action? _playSfx;

    protected Action PlaySfxCallback => _playSfx ??= PlaySfx;

    [Inject]
    public void Init(Contexts contexts, [Inject(Optional = true)] AudioService? audioService)
    {
        _audioService = audioService;
        if (_parentWindow != null)
        {
            return;
        }

        _parentWindow = GetComponentInParent<Window>(includeInactive: true);
        _parentWindow?.opened.Add(_onOpened ??= OnOpened);
    }

    public abstract void Play();

    /// <summary>Plays without a window event, for callers outside the window path.</summary>
    public void ForcePlay() => Play();

    public void PlaySfx()
    {
        if (optionalSfx != null)
        {
            _audioService?.PlaySimple(optionalSfx);
        }
    }

    protected override void OnDestroy()
    {
        if (_parentWindow != null && _onOpened != null)
        {
            _parentWindow.opened.Remove(_onOpened);
        }
    }

    private void OnOpened() => Play();
}

/// <summary>An element animation that moves each active child of its object in turn, one <c>delay</c> after the other.</summary>
public abstract class WindowChildrenElementAnimation : WindowElementAnimation
{
    public float globalDelay;

    public override void Play()
    {
        int index = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            Play(child, globalDelay, index);
            index++;
        }
    }

    public abstract void Play(Transform child, float globalDelay, int index);
}

/// <summary>An element animation of one tween, built when the behaviour first becomes active and replayed from its start.</summary>
public abstract class SingleWindowElementAnimation : WindowElementAnimation
{
    private Tween _tween;

    /// <summary>Builds the tween anew and plays it.</summary>
    public void InitializeAndRun()
    {
        Rebuild();
        _tween.Play();
    }

    public override void Play()
    {
        if (!_tween.IsActive)
        {
            Rebuild();
        }

        _tween.Restart();
    }

    /// <summary>The motion from its start to the present value, with the kind's ease, duration and delay; inactive when it has nothing to move.</summary>
    protected abstract Tween BuildTween();

    protected override void Start()
    {
        if (!_tween.IsActive)
        {
            Rebuild();
        }
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        base.OnDestroy();
    }

    private void Rebuild()
    {
        _tween.Kill();
        var tween = BuildTween();
        _tween = tween.IsActive ? tween.OnPlay(PlaySfxCallback).SetAutoKill(false).SetUnscaled().Pause() : default;
    }
}

/// <summary>Fades its canvas group in from transparent.</summary>
public class FadeWindowElementAnimation : SingleWindowElementAnimation
{
    public Ease ease = Ease.Linear;
    public float duration = 0.5f;
    public float delay;
    public CanvasGroup? _canvasGroup;

    protected override Tween BuildTween()
    {
        _canvasGroup ??= GetComponent<CanvasGroup>();
        return _canvasGroup == null ? default : _canvasGroup.TweenAlpha(_canvasGroup.Alpha, duration).From(0f).SetEase(ease).SetDelay(delay);
    }
}

/// <summary>Slides its rect in from its place plus <see cref="from"/>.</summary>
public class LocalMoveWindowElementAnimation : SingleWindowElementAnimation
{
    public Vector2 from;
    public Ease ease = Ease.OutQuart;
    public float duration = 1f;
    public float delay;

    protected override Tween BuildTween()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return default;
        }

        var place = rect.AnchoredPosition;
        return rect.TweenAnchoredPosition(place, duration).From(place + from).SetEase(ease).SetDelay(delay);
    }
}

/// <summary>Grows its object from <see cref="from"/> of its size.</summary>
public class ScaleWindowElementAnimation : SingleWindowElementAnimation
{
    public float from;
    public Ease ease = Ease.OutBack;
    public float duration = 0.5f;
    public float delay;

    protected override Tween BuildTween() =>
        Transform.TweenLocalScale(Transform.LocalScale.X, duration).From(new Vector3(from)).SetEase(ease).SetDelay(delay);
}

/// <summary>Fades each active child's canvas group in, in turn; children without one are skipped but still counted.</summary>
public class FadeWindowChildrenElementAnimation : WindowChildrenElementAnimation
{
    public Ease ease = Ease.InOutSine;
    public float duration = 0.5f;
    public float delay;

    public override void Play(Transform child, float globalDelay, int index)
    {
        if (child.GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }

        float alpha = group.Alpha;
        group.TweenAlpha(alpha, duration).From(0f).SetEase(ease).SetDelay((delay * index) + globalDelay).OnPlay(PlaySfxCallback).SetUnscaled().Play();
    }
}

/// <summary>Slides each active child in from its place plus <see cref="from"/>, in turn.</summary>
public class LocalMoveWindowChildrenElementAnimation : WindowChildrenElementAnimation
{
    public Vector2 from;
    public Ease ease = Ease.OutBack;
    public float duration = 0.5f;
    public float delay;

    public override void Play(Transform child, float globalDelay, int index)
    {
        if (child.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var place = rect.AnchoredPosition3D;
        var start = new Vector3(rect.AnchoredPosition.X + from.X, rect.AnchoredPosition.Y + from.Y, 0f);
        rect.TweenAnchoredPosition3D(place, duration).From(start).SetEase(ease).SetDelay((delay * index) + globalDelay)
            .OnPlay(PlaySfxCallback).SetUnscaled().Play();
    }
}

/// <summary>Grows each active child from <see cref="from"/> of its size, in turn.</summary>
public class ScaleWindowChildrenElementAnimation : WindowChildrenElementAnimation
{
    public float from;
    public Ease ease = Ease.OutBack;
    public float duration = 0.5f;
    public float delay;

    public override void Play(Transform child, float globalDelay, int index)
    {
        var size = child.LocalScale;
        child.TweenLocalScale(size, duration).From(new Vector3(from)).SetEase(ease).SetDelay((delay * index) + globalDelay)
            .OnPlay(PlaySfxCallback).SetUnscaled().Play();
    }
}
