namespace Orvex.Game.Tests.Autopilot;

public sealed class LookGainTests
{
    [Theory]
    [InlineData(10f, 15f, 1.5f)] // turns the way it is pushed: learns the ratio
    [InlineData(-10f, -5f, 0.5f)]
    [InlineData(10f, -15f, 0.1f)] // turned against the push (a hit, a shove): taught nothing but the travel, so the floor
    public void Learns_degrees_per_pixel_from_turns_in_the_direction_sent(float pixels, float degrees, float expected)
    {
        var gain = new LookGain(1f);
        for (int i = 0; i < 30; i++)
        {
            gain.Record(pixels, degrees);
        }

        Assert.Equal(expected, gain.DegreesPerPixel, 3);
    }

    [Fact]
    public void Answers_its_guess_until_enough_travel_is_seen_and_again_after_a_reset()
    {
        var gain = new LookGain(2f);
        gain.Record(20f, 10f);
        gain.Record(20f, 10f);
        Assert.Equal(2f, gain.DegreesPerPixel);

        gain.Record(30f, 15f);
        Assert.Equal(0.5f, gain.DegreesPerPixel, 3);

        gain.Reset();
        Assert.Equal(2f, gain.DegreesPerPixel);
    }
}
