/*
 * Feeds a Scroller a press, some updates and a release by hand, then reads back the velocity,
 * position and drag flags it worked out. The press comes first because the drag threshold is
 * measured from it, and the release turns the gathered offsets into the velocity that later
 * updates spend.
 */
using System.Numerics;

namespace Orvex.Game.Tests.Presentation.Panels;

public sealed class ScrollerTests
{
    private const float Frame = 0.02f;

    [Fact]
    public void A_drag_sampled_over_twelve_frames_releases_with_the_average_of_its_last_nine_velocity_samples()
    {
        var scroller = new Scroller(new Vector2(1000f), 0.2f, 1f, 20f);
        scroller.OnPointerDown(Vector2.Zero);
        float x = 0f;
        for (int frame = 1; frame <= 11; frame++)
        {
            x += frame; // the pointer speeds up: the frame's offset is its number
            scroller.Update(new Vector2(x, 0f), Frame);
        }

        // The release takes a sample too, the twelfth, with offset 12. Offsets 4 to 12 add up to
        // 72, and 72 / 9 = 8; without that last sample the nine would be 3 to 11 and average 7.
        scroller.OnPointerUp(new Vector2(x + 12f, 0f), Frame);

        // Samples 4 to 12 remain: their average offset is 8 pixels a frame.
        Assert.Equal(8f / Frame, scroller.ReleasedVelocity.X, 3);
        Assert.Equal(0, scroller.VelocitySampleCount);
        Assert.True(scroller.JustStoppedDragging);
    }

    [Fact]
    public void The_released_velocity_loses_its_deceleration_every_frame_and_an_axis_stops_at_the_minimum()
    {
        var scroller = new Scroller(new Vector2(100f), 0.2f, 1f, 20f);
        scroller.OnPointerDown(Vector2.Zero);
        scroller.OnPointerUp(new Vector2(1f, 0.03f), 1f);
        Assert.Equal(new Vector2(1f, 0.03f), scroller.ReleasedVelocity);

        // After the release the pointer argument no longer moves the content. The velocity loses
        // its 0.2 share first and is then added, so the position is the dragged 1 plus 0.8, 0.64
        // and 0.512.
        scroller.Update(Vector2.Zero, 1f);
        Assert.Equal(0.8f, scroller.ReleasedVelocity.X, 5);
        Assert.Equal(0.024f, scroller.ReleasedVelocity.Y, 5);
        scroller.Update(Vector2.Zero, 1f);
        scroller.Update(Vector2.Zero, 1f);

        Assert.Equal(0.512f, scroller.ReleasedVelocity.X, 5);
        Assert.Equal(0f, scroller.ReleasedVelocity.Y); // 0.0192 is under the minimum
        Assert.Equal(1f + 0.8f + 0.64f + 0.512f, scroller.Position.X, 4);
        Assert.False(scroller.JustStoppedDragging);
    }

    [Theory]
    [InlineData(5f, 25f, false, true)]
    [InlineData(25f, 5f, true, false)]
    [InlineData(21f, -21f, true, true)]
    [InlineData(20f, 20f, false, false)]
    public void An_axis_counts_as_dragged_once_the_pointer_left_the_press_point_by_more_than_the_threshold_and_stays_so_until_release(
        float dx, float dy, bool horizontal, bool vertical)
    {
        var scroller = new Scroller(new Vector2(1000f), 0.2f, 1f, 20f);
        scroller.OnPointerDown(new Vector2(100f, 100f));
        scroller.Update(new Vector2(100f + dx, 100f + dy), Frame);
        // Back at the press point the offset is zero, so a flag still set here must have latched.
        // The comparison is strict: 20 does not count, while 21 does in either direction.
        scroller.Update(new Vector2(100f, 100f), Frame);

        Assert.Equal((horizontal, vertical), (scroller.IsDraggingHorizontally, scroller.IsDraggingVertically));
        scroller.OnPointerUp(new Vector2(100f, 100f), Frame);
        Assert.False(scroller.IsDragging);
    }

    [Fact]
    public void A_frame_of_no_time_moves_the_drag_but_adds_no_velocity_sample()
    {
        var scroller = new Scroller(new Vector2(1000f), 0.2f, 1f, 20f);
        scroller.OnPointerDown(Vector2.Zero);
        scroller.Update(new Vector2(10f, 0f), Frame);
        // These 30 pixels over zero seconds would be an infinite speed. They are left out of the
        // average, so two samples of 10 pixels remain, the earlier one and the release's.
        scroller.Update(new Vector2(40f, 0f), 0f);
        scroller.OnPointerUp(new Vector2(50f, 0f), Frame);
        Assert.Equal(10f / Frame, scroller.ReleasedVelocity.X, 3);
        scroller.Update(new Vector2(50f, 0f), 0f);

        Assert.True(float.IsFinite(scroller.Position.X));
        Assert.Equal(50f, scroller.Position.X, 3);
    }

    [Fact]
    public void A_stored_position_is_kept_within_the_overshoot_and_announced_normalised_while_a_written_one_is_kept_as_is()
    {
        var scroller = new Scroller(new Vector2(2f, 0f), 0.2f, 1f, 20f) { possibleOvershoot = 0.33f };
        var announced = new List<Vector2>();
        scroller.positionChanged.Add(announced.Add);

        scroller.SetPosition(new Vector2(-1f, 5f));
        // The zero extent has become 1, which keeps the normalising division finite. The overshoot
        // is in position units: X stops at -0.33 and is announced as -0.33 / 2 = -0.165.
        Assert.Equal(new Vector2(2f, 1f), scroller.Size);
        Assert.Equal(new Vector2(-0.33f, 1.33f), scroller.Position);
        scroller.NormalizedPosition = new Vector2(0.5f, 0f);
        // Neither clamped nor announced: the list below still holds two entries.
        scroller.Position = new Vector2(9f, 9f);

        Assert.Equal(new[] { new Vector2(-0.165f, 1.33f), new Vector2(0.5f, 0f) }, announced);
        Assert.Equal(new Vector2(9f, 9f), scroller.Position);
    }
}
