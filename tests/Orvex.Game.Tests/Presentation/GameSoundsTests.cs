/*
 * Checks the samples that GameSounds produces, without playing them. One test compares two
 * separate instances to show that a name gives equal samples each time, that one instance hands
 * back the same clip, and that no two names share their content. The other holds effects and music
 * to different ranges of length and loudness, using Peak to measure loudness.
 */
using Orvex.Engine.Audio;

namespace Orvex.Game.Tests.Presentation;

public sealed class GameSoundsTests
{
    private static readonly string[] Effects =
    {
        GameSounds.ButtonClick, GameSounds.ButtonClickError, GameSounds.WindowOpened, GameSounds.WindowClosed, GameSounds.PlayerWin,
        GameSounds.PlayerLose, GameSounds.GunShot, GameSounds.Reload, GameSounds.Punch, GameSounds.Hit, GameSounds.Explosion, GameSounds.Pickup,
        GameSounds.Footstep, GameSounds.EnemyAttack, GameSounds.EnemyDeath,
    };

    /// <summary>
    /// Gives the largest distance from zero as a share of full scale. Samples are widened to int
    /// first because Math.Abs throws for the smallest short, -32768; that sample would give just
    /// over 1.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        var peak = 0;
        foreach (var sample in clip.Samples)
        {
            peak = Math.Max(peak, Math.Abs((int)sample));
        }

        return peak / (float)short.MaxValue;
    }

    [Fact]
    public void Every_sound_is_made_the_same_way_each_time_and_no_two_are_alike()
    {
        var one = new GameSounds();
        var two = new GameSounds();
        var seen = new HashSet<string>();
        foreach (var name in GameSounds.Names)
        {
            var clip = one.Get(name)!;
            Assert.Equal(clip.Samples, two.Get(name)!.Samples);
            Assert.Same(clip, one.Get(name));
            // Add returns false for a hash already seen, so two names with identical WAV bytes
            // fail here.
            Assert.True(seen.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(AudioClipFiles.ToWav(clip)))), name + " repeats another sound");
        }

        Assert.Null(one.Get("no such sound"));
    }

    [Fact]
    public void Effects_are_short_and_held_below_full_scale_and_the_tunes_are_long_streamed_loops()
    {
        var sounds = new GameSounds();
        foreach (var name in Effects)
        {
            var clip = sounds.Get(name)!;
            Assert.InRange(clip.Length, 0.04f, 1.5f);
            // The upper bound keeps effects below full scale; the lower one catches a silent or
            // nearly silent clip.
            Assert.InRange(Peak(clip), 0.2f, 0.71f);
            Assert.False(clip.Streamed, name);
        }

        foreach (var name in new[] { GameSounds.MenuMusic, GameSounds.ArenaMusic })
        {
            var tune = sounds.Get(name)!;
            Assert.True(tune.Streamed);
            Assert.InRange(tune.Length, 10f, 40f);
            Assert.InRange(Peak(tune), 0.3f, 0.45f);
        }
    }
}
