/*
 * Pins down the text and number rules of the HUD without a rig, since HudFormat, HudText and
 * HudTextCache are called directly. The countdown key and the countdown text have to agree on when
 * a display changes. The cache tests then check that equal readings return the same string
 * instance, and that storage stops at a fixed capacity.
 */
namespace Orvex.Game.Tests.Presentation.Hud;

public class HudFormatTests
{
    /// <summary>
    /// Results are held between 0 and 1: 150 of 100 gives 1 and -5 of 100 gives 0. A maximum of
    /// zero or less, or a NaN value, gives an empty bar.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(150f, 100f, 1f)]
    [InlineData(-5f, 100f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, -10f, 0f)]
    [InlineData(float.NaN, 100f, 0f)]
    public void A_bar_fills_by_value_over_maximum_kept_in_range_and_empty_without_a_maximum(float current, float maximum, float fill) =>
        Assert.Equal(fill, HudFormat.Fill(current, maximum), 5);

    /// <summary>
    /// The meaning of the two fields changes at 60: 59.99 reads as seconds and hundredths, 60 as
    /// minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(3.5f, "03:50")]
    [InlineData(0.01f, "00:01")]
    [InlineData(59.99f, "59:99")]
    [InlineData(60f, "01:00")]
    [InlineData(65f, "01:05")]
    [InlineData(0f, "00:00")]
    [InlineData(-2f, "00:00")]
    public void A_countdown_shows_seconds_and_hundredths_under_a_minute_and_minutes_and_seconds_from_a_minute_up(float seconds, string text) =>
        Assert.Equal(text, HudFormat.Countdown(seconds));

    [Theory]
    [InlineData("{0}", 7, "7")]
    [InlineData("Stage {0}", 1, "Stage 1")]
    [InlineData("{0", 3, "{0")]
    public void A_text_pattern_is_filled_and_a_broken_one_shows_as_it_stands(string pattern, int value, string text) =>
        Assert.Equal(text, HudText.Format(pattern, value));

    /// <summary>
    /// 3.501 and 3.509 both read 03:50, and 65.2 and 65.9 both read 01:05. NaN and negative times
    /// share the key of zero.
    /// </summary>
    [Theory]
    [InlineData(3.501f, 3.509f, true)]
    [InlineData(3.50f, 3.51f, false)]
    [InlineData(65.2f, 65.9f, true)]
    [InlineData(0f, -1f, true)]
    [InlineData(float.NaN, 0f, true)]
    [InlineData(59.999f, 60f, false)]
    public void Two_moments_of_a_countdown_share_a_key_exactly_when_they_read_the_same(float first, float second, bool same)
    {
        Assert.Equal(same, HudFormat.CountdownKey(first) == HudFormat.CountdownKey(second));
        Assert.Equal(same, HudFormat.Countdown(first) == HudFormat.Countdown(second));
    }

    [Fact]
    public void A_label_shows_each_value_with_one_text_made_once_and_a_new_pattern_starts_afresh()
    {
        var cache = new HudTextCache();
        var stage = cache.Of("Stage {0}", 3);

        Assert.Equal("Stage 3", stage);
        Assert.Same(stage, cache.Of("Stage {0}", 3));
        Assert.Same(cache.Of("{0}/{1}", 2, 10), cache.Of("{0}/{1}", 2, 10));
        // The same two numbers in the other order must not hit the stored entry.
        Assert.Equal(("2/10", "10/2"), (cache.Of("{0}/{1}", 2, 10), cache.Of("{0}/{1}", 10, 2)));
        Assert.Equal("Wave 3", cache.Of("Wave {0}", 3));
        var countdown = cache.Countdown("Next wave {0}", 3.5f);
        Assert.Equal("Next wave 03:50", countdown);
        // 3.505 still reads 03:50, so the stored string is returned and not an equal new one.
        Assert.Same(countdown, cache.Countdown("Next wave {0}", 3.505f));
        Assert.Equal("Next wave 01:05", cache.Countdown("Next wave {0}", 65f));
    }

    [Fact]
    public void Past_its_capacity_a_label_still_shows_the_right_text_without_keeping_it()
    {
        var cache = new HudTextCache();
        for (var i = 0; i < HudTextCache.Capacity + 10; i++)
        {
            Assert.Equal("Kills " + i, cache.Of("Kills {0}", i));
        }

        // The ten values past the capacity were formatted correctly above but not stored.
        Assert.Equal(HudTextCache.Capacity, cache.Count);
    }
}
