namespace Orvex.Game.Tests.Presentation.Hud;

public class HudFormatTests
{
    [Theory]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(150f, 100f, 1f)]
    [InlineData(-5f, 100f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, -10f, 0f)]
    [InlineData(float.NaN, 100f, 0f)]
    public void A_bar_fills_by_value_over_maximum_kept_in_range_and_empty_without_a_maximum(float current, float maximum, float fill) =>
        Assert.Equal(fill, HudFormat.Fill(current, maximum), 5);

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
}
