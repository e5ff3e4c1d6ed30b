/*
 * Checks the fades of two scene behaviours and the audio service's choice from a list of clips.
 * The fade test changes the time scale and the game state while the rig runs, then reads the
 * volumes of the sources. The pick test compares the sound device's count of started sounds before
 * and after each kind of call.
 */
using Orvex.Engine.Audio;

namespace Orvex.Game.Tests.Presentation;

/// <summary>The small sound behaviours of scene objects, and the service's random picks.</summary>
public sealed class AudioBehaviourTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_fade_in_source_rises_from_silence_in_a_second_and_a_fade_out_one_falls_on_its_state_and_keeps_playing()
    {
        var fadingIn = _rig.World.CreateGameObject("In");
        var inSource = fadingIn.AddComponent<AudioSource>();
        fadingIn.AddComponent<AudioFadeInBehaviour>();
        var fadingOut = _rig.World.CreateGameObject("Out");
        var outSource = fadingOut.AddComponent<AudioSource>();
        fadingOut.AddComponent<AudioFadeOutOnGameStateBehaviour>().state = GameState.GameOver;
        _rig.Flow.Container.InjectGameObject(fadingOut);
        _rig.Step();
        // 10,000 samples at 1,000 a second last 10 s, and the clip loops, so it cannot run out
        // during the test.
        outSource.Clip = new AudioClip("hum", 1000, 1, new short[10_000]);
        outSource.Loop = true;
        outSource.Play();
        // Game time stands still for the next half second, so the volume can only rise if the fade
        // runs on unscaled time.
        _rig.World.Time.TimeScale = 0f;

        _rig.RunFor(0.5f);
        Assert.InRange(inSource.Volume, 0.3f, 0.9f);
        _rig.World.Time.TimeScale = 1f;
        // Together with the first half second this makes 1.1 s, just past the one-second fade.
        _rig.RunFor(0.6f);
        Assert.Equal(1f, inSource.Volume);

        _rig.SetState(GameState.GameOver);
        _rig.RunFor(1.1f);
        Assert.Equal(0f, outSource.Volume);
        Assert.True(outSource.IsPlaying);
    }

    [Fact]
    public void A_random_pick_plays_one_of_the_list_and_an_empty_or_missing_list_plays_nothing()
    {
        var service = _rig.Flow.Container.Resolve<AudioService>();
        var clips = new List<AudioClip>
        {
            new("a", 1000, 1, new short[100]),
            new("b", 1000, 1, new short[100]),
        };
        var before = _rig.Sound.StartedCount;

        service.PlaySimple(new List<AudioClip>());
        // The casts choose between the list and the single-clip overload, which a bare null would
        // leave ambiguous.
        service.PlaySimple((IReadOnlyList<AudioClip>?)null);
        service.PlaySimple((AudioClip?)null);
        Assert.Equal(before, _rig.Sound.StartedCount);

        var picked = new HashSet<string>();
        // With even odds, twenty picks miss one of the two clips about once in 524,000 runs.
        for (var i = 0; i < 20; i++)
        {
            service.PlaySimple(clips);
            // The number of sounds started so far also identifies the latest one, so this looks up
            // the clip just picked.
            picked.Add(_rig.Sound.ClipOf(_rig.Sound.StartedCount)!.Name);
        }

        Assert.Equal(new[] { "a", "b" }, picked.OrderBy(name => name));
    }
}
