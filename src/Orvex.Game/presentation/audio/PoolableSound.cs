#nullable enable
using Orvex.Engine.Audio;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>
/// One pooled sound: an audio source that plays a clip, fades, and goes back to the pool when it stops or has
/// played out. <see cref="Stop"/> does its work once per play; a second call, or a call through a handle kept
/// after the sound went back, does nothing. Each play has its own <see cref="Generation"/>, so an owner can tell
/// whether the sound it holds is still the one it started. Fades run on the unscaled clock.
/// </summary>
public class PoolableSound : Behaviour
{
    private AudioSource _audioSource = null!;
    private bool _started;
    private Action? _onStop;
    private Tween _fade;
    private bool _fadingOut;
    private AudioPoolService _audioPoolService = null!;
    private AudioConfig _audioConfig = null!;
    private AudioMixer _mixer = null!;
    private Action? _stopAfterFade;

    /// <summary>Counts the plays of this object; a handle taken at one play is stale once it differs.</summary>
    public int Generation { get; private set; }

    public AudioSource Source => _audioSource;

    public bool IsPlaying => _audioSource.IsPlaying;

    /// <summary>True while a fade-out towards its stop runs.</summary>
    public bool IsFadingOut => _fadingOut;

    public void Init(AudioPoolService audioPoolService, AudioConfig audioConfig, AudioMixer mixer)
    {
        _audioPoolService = audioPoolService;
        _audioConfig = audioConfig;
        _mixer = mixer;
        _audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    public void Play(AudioClip? clip)
    {
        ResetSettings();
        Generation++;
        _audioSource.Clip = clip;
        _audioSource.Play();
        _started = true;
    }

    public PoolableSound SetType(SoundType type)
    {
        _audioSource.OutputGroup = GroupOf(type == SoundType.Music ? _audioConfig.musicOutput : _audioConfig.sfxOutput);
        return this;
    }

    public PoolableSound SetVolume(float volume)
    {
        _audioSource.Volume = volume;
        return this;
    }

    public PoolableSound SetLooping(bool loop)
    {
        _audioSource.Loop = loop;
        if (_started && loop && !_audioSource.IsPlaying && _audioSource.Clip != null)
        {
            _audioSource.Play();
        }

        return this;
    }

    public PoolableSound SetPitch(float pitch)
    {
        _audioSource.Pitch = pitch;
        return this;
    }

    public PoolableSound SetPitch(float min, float max) => SetPitch(World.Random.Range(min, max));

    /// <summary>Remembers the callback run when this play stops.</summary>
    public PoolableSound OnStop(Action? callback)
    {
        _onStop = callback;
        return this;
    }

    /// <summary>Tweens the volume to <paramref name="endValue"/>, in place of any running fade (which is dropped, not completed).</summary>
    public PoolableSound Fade(float endValue, float duration)
    {
        KillFade();
        _fade = _audioSource.TweenVolume(endValue, duration).SetUnscaled().Play();
        return this;
    }

    /// <summary>Fades the volume to 0 and stops when the fade ends.</summary>
    public void StopWithFadeOut(float duration)
    {
        if (!_started)
        {
            return;
        }

        KillFade();
        _fadingOut = true;
        _fade = _audioSource.TweenVolume(0f, duration).SetUnscaled().OnComplete(_stopAfterFade ??= Stop).Play();
    }

    public void Stop()
    {
        if (!_started)
        {
            return;
        }

        _started = false;
        if (_audioSource.IsPlaying)
        {
            _audioSource.Stop();
        }

        KillFade();
        var onStop = _onStop;
        _onStop = null;
        _audioPoolService.Destroy(GameObject);
        onStop?.Invoke();
        ResetSettings();
    }

    /// <summary>No stop callback, no clip, pitch 1, no loop, full volume, the effects group.</summary>
    public void ResetSettings()
    {
        _onStop = null;
        _audioSource.Clip = null;
        _audioSource.Pitch = 1f;
        _audioSource.Loop = false;
        _audioSource.Volume = 1f;
        _audioSource.OutputGroup = GroupOf(_audioConfig.sfxOutput);
    }

    protected override void LateUpdate()
    {
        if (_started && !_audioSource.IsPlaying)
        {
            Stop();
        }
    }

    private void KillFade()
    {
        _fade.Kill();
        _fade = default;
        _fadingOut = false;
    }

    private AudioMixerGroup GroupOf(string name) =>
        string.Equals(name, _mixer.Music.Name, StringComparison.Ordinal) ? _mixer.Music
        : string.Equals(name, _mixer.Master.Name, StringComparison.Ordinal) ? _mixer.Master
        : _mixer.Sfx;
}
