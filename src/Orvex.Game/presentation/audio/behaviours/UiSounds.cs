#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Clicks while enabled whenever the button beside it submits.</summary>
public class ButtonClickSound : Behaviour
{
    [Inject]
    private AudioConfig _audioConfig = null!;

    [Inject]
    private AudioService _audioService = null!;

    private ButtonWrapper? _button;
    private Action? _click;

    public void Click() => _audioService?.PlaySimple(_audioConfig?.clips.buttonClick);

    protected override void OnEnable()
    {
        _button ??= GetComponent<ButtonWrapper>();
        _button?.onSubmit.Add(_click ??= Click);
    }

    protected override void OnDisable()
    {
        if (_click != null)
        {
            _button?.onSubmit.Remove(_click);
        }
    }
}

/// <summary>Plays the window-opened and window-closed sounds while enabled, as the window beside it opens and closes.</summary>
public class WindowSounds : Behaviour
{
    [Inject]
    private AudioConfig _audioConfig = null!;

    [Inject]
    private AudioService _audioService = null!;

    private Window? _window;
    private Action? _opened;
    private Action? _closed;

    protected override void OnEnable()
    {
        _window ??= GetComponent<Window>();
        if (_window == null)
        {
            return;
        }

        _window.opened.Add(_opened ??= PlayOpened);
        _window.closed.Add(_closed ??= PlayClosed);
    }

    protected override void OnDisable()
    {
        if (_window != null && _opened != null && _closed != null)
        {
            _window.opened.Remove(_opened);
            _window.closed.Remove(_closed);
        }
    }

    private void PlayOpened() => _audioService?.PlaySimple(_audioConfig?.clips.windowOpened);

    private void PlayClosed() => _audioService?.PlaySimple(_audioConfig?.clips.windowClosed);
}

/// <summary>
/// Plays its clip on a sound of its own while its window is open and fades it out over a second when the window
/// closes. It forgets the sound when the sound stops, so it never stops a pooled sound that plays for somebody else.
/// </summary>
public class WindowBackgroundAudio : Behaviour, IUiPostObjectEntityCreation, IUiOpenedListener, IUiOpenedRemovedListener
{
    public Engine.Audio.AudioClip? clip;

    [Inject]
    private AudioService _audioService = null!;

    private PoolableSound? _sound;
    private int _generation;
    private Action? _forget;

    public PoolableSound? Sound => _sound;

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe)
    {
        uoe.Entity!.AddUiOpenedListener(this);
        uoe.Entity!.AddUiOpenedRemovedListener(this);
    }

    public void OnOpened(UiEntity entity)
    {
        if (clip == null)
        {
            return;
        }

        var sound = _audioService.Play(clip);
        if (sound != null)
        {
            sound.OnStop(_forget ??= Forget);
            _sound = sound;
            _generation = sound.Generation;
        }
    }

    public void OnOpenedRemoved(UiEntity entity)
    {
        if (_sound != null && _sound.Generation == _generation)
        {
            _sound.StopWithFadeOut(1f);
        }
    }

    private void Forget() => _sound = null;
}
