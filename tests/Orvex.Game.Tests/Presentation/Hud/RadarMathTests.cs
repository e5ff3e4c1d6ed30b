using System.Numerics;

namespace Orvex.Game.Tests.Presentation.Hud;

public class RadarMathTests
{
    public static TheoryData<Vector3, float> Directions => new()
    {
        { new Vector3(0f, 0f, 5f), 0f },
        { new Vector3(5f, 0f, 0f), -90f },
        { new Vector3(-5f, 0f, 0f), 90f },
        { new Vector3(0f, 0f, -5f), 180f },
        { new Vector3(0f, 5f, 0f), 90f },
        { Vector3.Zero, 0f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_target_ahead_reads_0_to_the_right_minus_90_to_the_left_and_straight_above_plus_90(Vector3 direction, float angle) =>
        Assert.Equal(angle, RadarMath.SignedAngle(direction, Vector3.UnitZ), 3);

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, -90f, 180f)]
    public void A_marker_turns_the_shorter_way_round(float current, float target, float delta) =>
        Assert.Equal(delta, RadarMath.ShortestDelta(current, target), 3);

    [Fact]
    public void The_smoothing_approaches_its_goal_without_passing_it_and_stands_still_at_a_step_of_zero()
    {
        float velocity = 0f;
        float angle = 0f;
        for (int i = 0; i < 50; i++)
        {
            angle = RadarMath.SmoothDamp(angle, 90f, ref velocity, 0.05f, 0.02f);
            Assert.InRange(angle, 0f, 90f);
        }

        Assert.Equal(90f, angle, 2);
        Assert.Equal(10f, RadarMath.SmoothDamp(10f, 90f, ref velocity, 0.05f, 0f));
    }
}
