/*
 * Covers how stored sound settings reach the mixer, and how pooled sounds are played, faded and
 * reused. The first class writes settings to storage, starts the sound systems on a flow rig, and
 * compares mixer, storage and volume sliders. The second plays generated clips on a UI rig and
 * follows each sound from the pool to its owner and back. Sounds are reused objects, so several of
 * its tests check that a former owner has no hold on the next use.
 */
using Orvex.Engine.Audio;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Presentation;

/// <summary>The stored sound settings, the mixer and the volume sliders, on the rig's physics steps.</summary>
public sealed class AudioSettingsTests : IDisposable
{
    private readonly FlowRig _rig = new();

    public AudioSettingsTests()
    {
        // These bindings go in before a test calls Start, so they are in the container when the
        // sound systems come up.
        _rig.Container.BindInstance(AudioEngine.Of(_rig.World).Mixer);
        _rig.Container.BindInstance(new AudioConfig());
        _rig.Container.Bind<AudioService>().AsSingle();
    }

    public void Dispose() => _rig.Dispose();

    private AudioMixer Mixer => AudioEngine.Of(_rig.World).Mixer;

    private float Db(string parameter)
    {
        // Asserting the result makes an unknown parameter fail here instead of passing for a
        // volume of 0 dB.
        Assert.True(Mixer.GetFloat(parameter, out var value));
        return value;
    }

    /// <summary>
    /// Settings have to be in storage before this call, because the tests expect the mixer to show
    /// them after the single step it runs.
    /// </summary>
    private void Start()
    {
        _rig.Steps.Add(new SoundSettingsSystems(_rig.Contexts));
        _rig.Start();
        _rig.Step();
    }

    [Fact]
    public void With_nothing_stored_both_sounds_are_on_at_0_dB()
    {
        Start();

        Assert.True(_rig.Meta.isMusicEnabled);
        Assert.True(_rig.Meta.isSoundEffectsEnabled);
        Assert.Equal((0f, 0f), (Db(AudioMixer.MusicVolume), Db(AudioMixer.SfxVolume)));
    }

    [Fact]
    public void Stored_music_off_silences_the_music_group_and_keeps_its_stored_volume()
    {
        _rig.Storage.SetBool(AudioSettingsKeys.Music, false);
        _rig.Storage.SetFloat(AudioSettingsKeys.MusicVolume, -9f);
        _rig.Storage.SetFloat(AudioSettingsKeys.SfxVolume, -3f);

        Start();

        Assert.Equal(AudioMixer.SilenceDb, Db(AudioMixer.MusicVolume));
        Assert.Equal(-3f, Db(AudioMixer.SfxVolume));
        // Only the mixer goes silent. The volume of -9 survives in the entity and in storage, so
        // it is not lost while music is off.
        Assert.Equal(-9f, _rig.Meta.musicVolume.value);
        Assert.Equal(-9f, _rig.Storage.GetFloat(AudioSettingsKeys.MusicVolume, 0f));
    }

    [Theory]
    [InlineData(MixerType.Music, AudioMixer.MusicVolume, AudioSettingsKeys.Music, AudioSettingsKeys.MusicVolume)]
    [InlineData(MixerType.Sound, AudioMixer.SfxVolume, AudioSettingsKeys.Sfx, AudioSettingsKeys.SfxVolume)]
    public void A_slider_at_its_minimum_turns_its_sound_off_and_stores_it_and_moved_up_turns_it_on_again(MixerType type, string parameter, string flagKey,
        string volumeKey)
    {
        _rig.Storage.SetFloat(volumeKey, -12f);
        Start();
        var slider = SliderOf(type);
        _rig.Step();
        Assert.Equal(-12f, slider.Value);
        // Taking on the stored value must not make the slider write a different one back.
        Assert.Equal(-12f, _rig.Storage.GetFloat(volumeKey, 0f));

        slider.Value = slider.MinValue;
        _rig.Step();
        // At the slider's minimum of -40 the mixer gets its silence level, while storage keeps the
        // slider's own -40.
        Assert.Equal(AudioMixer.SilenceDb, Db(parameter));
        // The fallback is the opposite of the expected value, so a flag that was not stored fails
        // the check. The same goes for the one further down.
        Assert.False(_rig.Storage.GetBool(flagKey, true));
        Assert.Equal(-40f, _rig.Storage.GetFloat(volumeKey, 0f));

        slider.Value = -6f;
        _rig.Step();
        Assert.Equal(-6f, Db(parameter));
        Assert.True(_rig.Storage.GetBool(flagKey, false));
        Assert.Equal(-6f, _rig.Storage.GetFloat(volumeKey, 0f));
    }

    private Engine.Ui.Selectables.Slider SliderOf(MixerType type)
    {
        var gameObject = _rig.World.CreateGameObject("Slider");
        // The object stays inactive until the range, the mixer type and the injected services are
        // set, so the volume slider does not become active half configured.
        gameObject.SetActive(false);
        var slider = gameObject.AddComponent<Engine.Ui.Selectables.Slider>();
        slider.MinValue = -40f;
        slider.MaxValue = 0f;
        gameObject.AddComponent<VolumeSlider>().mixerType = type;
        _rig.Container.InjectGameObject(gameObject);
        gameObject.SetActive(true);
        return slider;
    }
}

/// <summary>The pool of sounds, music by game state, and the sounds of a stage's end.</summary>
public sealed class SoundPlayTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// One channel at 1,000 samples a second, so the array length is the duration in milliseconds:
    /// 0.2 s gives 200 samples.
    /// </summary>
    private AudioClip Clip(string name, float seconds = 1f) => new(name, 1000, 1, new short[(int)(seconds * 1000)]);

    [Fact]
    public void Prewarming_fills_the_pool_to_at_least_the_count_and_never_shrinks_it()
    {
        var pool = _rig.Pool;
        pool.Prewarm(12);
        Assert.Equal(12, pool.Count);

        // Asking for fewer than the pool holds must leave the 12 in place.
        pool.Prewarm(10);

        Assert.Equal(12, pool.Count);
    }

    [Fact]
    public void A_stopped_sound_goes_back_once_and_a_handle_kept_after_that_cannot_stop_its_next_owner()
    {
        var service = _rig.Flow.Container.Resolve<AudioService>();
        // With the pool empty, the first sound is the only one there to reuse once it has gone
        // back, which is what lets the test expect the same object for the second.
        _rig.Pool.Clear();
        var stops = 0;
        var first = service.Play(Clip("first"))!;
        first.OnStop(() => stops++);
        // Taken while the first owner still holds the sound, for comparison after the reuse.
        var generation = first.Generation;

        first.Stop();
        first.Stop();
        // Hands the object back once more, past the sound's own Stop. The pool must log this and
        // not take it in twice.
        _rig.Pool.Destroy(first.GameObject);

        Assert.Equal(1, stops);
        var second = service.Play(Clip("second"))!;
        Assert.Same(first, second);
        // The object is the same but its generation has moved on, which is how a kept handle can
        // be told from the current owner's.
        Assert.NotEqual(generation, second.Generation);
        Assert.Contains(_rig.Flow.Log.Lines, line => line.Contains("handed back to the pool twice", StringComparison.Ordinal));
        Assert.Null(service.Play(new List<AudioClip>()));
        Assert.Null(service.Play((IReadOnlyList<AudioClip>?)null));
    }

    [Fact]
    public void A_window_forgets_its_background_sound_once_it_stopped_so_closing_again_leaves_the_next_owner_playing()
    {
        _rig.Pool.Clear();
        var window = _rig.Window("Ambient", o => o.AddComponent<WindowBackgroundAudio>().clip = Clip("hum", 5f));
        _rig.Step(2);
        var background = window.GetComponent<WindowBackgroundAudio>()!;
        _rig.Open(window);
        var hum = background.Sound!;
        _rig.Close(window);
        // Gives the closed window's sound time to stop and return to the pool, where the next Play
        // picks it up.
        _rig.RunFor(1.1f);
        Assert.Null(background.Sound);

        var other = _rig.Flow.Container.Resolve<AudioService>().Play(Clip("other", 5f))!;
        Assert.Same(hum, other);
        // Repeats the closing step by hand when the sound already belongs to someone else. The 5 s
        // clip cannot end by itself in the 1.1 s that follow.
        background.OnOpenedRemoved(window.Entity!);
        _rig.RunFor(1.1f);

        Assert.True(other.IsPlaying);
    }

    [Fact]
    public void A_sound_that_played_out_goes_back_by_itself_and_fades_run_while_the_game_is_stopped()
    {
        var service = _rig.Flow.Container.Resolve<AudioService>();
        var before = _rig.Pool.Count;
        // With game time stopped, the 0.1 s fade must still be complete after 0.12 s, and the 0.2
        // s clip must have ended after 0.32 s in all.
        _rig.World.Time.TimeScale = 0f;
        var sound = service.Play(Clip("short", 0.2f))!.SetVolume(0f).Fade(1f, 0.1f);

        _rig.RunFor(0.12f);
        Assert.Equal(1f, sound.Source.Volume);
        _rig.RunFor(0.2f);

        Assert.False(sound.IsPlaying);
        // The same count as before playing shows that the sound returned without anyone calling
        // Stop.
        Assert.Equal(before, _rig.Pool.Count);
    }

    [Fact]
    public void Music_starts_once_per_play_state_and_coming_back_during_its_fade_out_fades_it_in_again()
    {
        var controller = _rig.World.CreateGameObject("Music").AddComponent<MusicController>();
        controller.musicClip = Clip("tune", 5f);
        _rig.Flow.Container.InjectGameObject(controller.GameObject);

        _rig.SetState(GameState.MainMenu);
        var sound = controller.Sound!;
        // Setting the state again must neither replace the sound nor start a second one beside it.
        _rig.SetState(GameState.MainMenu);
        Assert.Same(sound, controller.Sound);
        _rig.RunFor(1.1f);
        Assert.Equal(1f, sound.Source.Volume, 2);
        Assert.Equal(1, _rig.Sound.PlayingCount);

        _rig.SetState(GameState.Gameplay);
        // Half a second is within the fade-out, so the sound is still held by the controller and
        // can be faded back in.
        _rig.RunFor(0.5f);
        Assert.True(sound.IsFadingOut);
        _rig.SetState(GameState.MainMenu);
        _rig.RunFor(1.1f);

        Assert.Same(sound, controller.Sound);
        Assert.True(sound.IsPlaying);
        Assert.Equal(1f, sound.Source.Volume, 2);

        _rig.SetState(GameState.Gameplay);
        _rig.RunFor(1.2f);
        // Once the fade-out has finished, the controller lets go of the sound, since the pool may
        // hand it to another owner.
        Assert.Null(controller.Sound);
        // The returned source is routed to the effects group, so a later effect that reuses it
        // does not come under the music volume.
        Assert.Same(sound.Source.OutputGroup, _rig.Audio.Mixer.Sfx);
    }

    [Theory]
    [InlineData(GameResult.Success, GameSounds.PlayerWin)]
    [InlineData(GameResult.Failure, GameSounds.PlayerLose)]
    [InlineData(GameResult.None, null)]
    public void Game_over_plays_the_sting_of_its_result_once(GameResult result, string? sting)
    {
        _rig.Flow.Steps.Add(new AudioSystem(_rig.Contexts));
        // The system is added by the test itself, so it is injected and then initialised here,
        // before the state changes it has to react to.
        _rig.Flow.Steps.IncjectSelfAndChildren(_rig.Flow.Container);
        _rig.Flow.Steps.Initialize();
        _rig.SetState(GameState.Gameplay);
        // Read after gameplay has begun, so a sound started by that change is not counted.
        var before = _rig.Sound.StartedCount;

        // The result is in place before game over is entered, so the system finds it when it
        // chooses the sting.
        _rig.Flow.GameState.SetGameResult(result);
        _rig.Flow.GameState.SetState(GameState.GameOver);
        // Three steps leave room for a repeated sting to show up in the count.
        _rig.Step(3);

        if (sting is null)
        {
            Assert.Equal(before, _rig.Sound.StartedCount);
            return;
        }

        Assert.Equal(before + 1, _rig.Sound.StartedCount);
        Assert.Equal(sting, _rig.Sound.ClipOf(_rig.Sound.StartedCount)!.Name);
    }
}
