#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Collections;
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine.Animation;
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Scenes.Cloning;

namespace _OrvexCommon;

/// <summary>A behaviour that follows the open and close events of its window while it is enabled.</summary>
public abstract class WindowEventsBehaviour : Behaviour
{
    protected WindowOld _window;
    [OwnedState]
    private Action<WindowOld> _opened;
    [OwnedState]
    private Action<WindowOld> _closed;

    /// <summary>The window whose events it follows: the nearest one on its object or above it.</summary>
    protected virtual WindowOld FindWindow() => GetComponentInParent<WindowOld>(includeInactive: true);

    protected override void Awake() => _window = FindWindow();

    protected override void OnEnable()
    {
        if (_window == null)
            return;
        _window.Opened.Add(_opened ??= OnWindowOpened);
        _window.Closed.Add(_closed ??= OnWindowClosed);
    }

    protected override void OnDisable()
    {
        if (_window == null)
            return;
        _window.Opened.Remove(_opened);
        _window.Closed.Remove(_closed);
    }

    public abstract void OnWindowOpened(WindowOld window);

    public abstract void OnWindowClosed(WindowOld window);
}

/// <summary>Shows its canvas group some seconds of real time after its window opens and hides it some seconds after it closes.</summary>
public class ActivateGroupOnWindowOpenClose : WindowEventsBehaviour
{
    public float delayOpen;
    public float delayClose;

    private CanvasGroup _group;

    protected override void Awake()
    {
        base.Awake();
        _group = GetComponent<CanvasGroup>();
    }

    public override void OnWindowOpened(WindowOld window) => StartRoutine(SwitchAfter(delayOpen, true));

    public override void OnWindowClosed(WindowOld window) => StartRoutine(SwitchAfter(delayClose, false));

    private IEnumerator SwitchAfter(float delay, bool show)
    {
        yield return new WaitRealSeconds(delay);
        _group?.SetActive(show);
    }
}

/// <summary>Plays a canvas-group animation on its window's own group when the window opens and another when it closes.</summary>
public class AnimateWindowOpenClose : WindowEventsBehaviour
{
    public CanvasGroupAnimation animationOpen;
    public CanvasGroupAnimation animationClose;

    private CanvasGroup _group;

    protected override WindowOld FindWindow() => GetComponent<WindowOld>();

    protected override void Awake()
    {
        base.Awake();
        _group = GetComponent<CanvasGroup>();
    }

    public override void OnWindowOpened(WindowOld window) => animationOpen?.Animate(_group);

    public override void OnWindowClosed(WindowOld window) => animationClose?.Animate(_group);
}

/// <summary>Runs the animator on its object only while its window is open: enabled when it opens, disabled when it closes.</summary>
public class EnableAnimationInWindow : WindowEventsBehaviour
{
    private Animator _animator;

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>();
    }

    public override void OnWindowOpened(WindowOld window)
    {
        if (_animator != null)
            _animator.Enabled = true;
    }

    public override void OnWindowClosed(WindowOld window)
    {
        if (_animator != null)
            _animator.Enabled = false;
    }
}

/// <summary>Plays the particle system on its object each time its window opens.</summary>
public class ParticleOnWindowOpen : WindowEventsBehaviour
{
    private ParticleSystem _particle;

    protected override void Awake()
    {
        base.Awake();
        _particle = GetComponent<ParticleSystem>();
    }

    public override void OnWindowOpened(WindowOld window) => _particle?.Play();

    public override void OnWindowClosed(WindowOld window)
    {
    }
}
