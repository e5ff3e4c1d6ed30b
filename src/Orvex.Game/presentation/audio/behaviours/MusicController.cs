#nullable enable
using Orvex.Engine.Audio;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Plays a looping tune by game state: entering a play state starts it with a fade in (or, when it is fading out,
/// fades it back in), entering a stop state fades it out and stops it. The controller forgets its sound when that
/// sound stops, so it never touches a pooled sound that went on to play for somebody else.
/// </summary>
public class MusicController : Behaviour, IAnyGameStateListener
{
    public List<GameState> playStates = new() { GameState.MainMenu };
    public List<GameState> stopStates = new() { GameState.Gameplay };
    public float fadeDuration = 1f;
    public float volume = 1f;
    public AudioClip? musicClip;

    private PoolableSound? _poolableSound;
    private int _generation;
    private AudioService _audioService = null!;
    private MetaEntity? _listener;
    private Action? _forget;

    /// <summary>The sound playing the tune now, or null.</summary>
    public PoolableSound? Sound => _poolableSound;

    [Inject]
    public void Init(Contexts contexts, AudioService audioService)
    {
        _audioService = audioService;
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (playStates.Contains(current))
        {
            Play();
        }
        else if (stopStates.Contains(current))
        {
            Stop();
        }
    }

    public void Play()
    {
        var sound = CurrentSound();
        if (sound != null)
        {
            if (sound.IsFadingOut)
            {
                sound.Fade(volume, fadeDuration);
            }

            return;
        }

        sound = _audioService.Play(musicClip);
        if (sound == null)
        {
            return;
        }

        sound.SetType(SoundType.Music).SetVolume(0f).Fade(volume, fadeDuration).SetLooping(true).OnStop(_forget ??= Forget);
        _poolableSound = sound;
        _generation = sound.Generation;
        Log.Info($"Music '{musicClip?.Name}' starts.");
    }

    public void Stop() => CurrentSound()?.StopWithFadeOut(fadeDuration);

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.Destroy();
        }

        _listener = null;
    }

    private PoolableSound? CurrentSound()
    {
        if (_poolableSound != null && (_poolableSound.Generation != _generation || !_poolableSound.IsPlaying))
        {
            _poolableSound = null;
        }

        return _poolableSound;
    }

    private void Forget() => _poolableSound = null;
}
