/*
 * Checks the signed angle in degrees from the +Z axis, to three decimals, including the two
 * directions that have no side: straight up gives 90 and the zero vector gives 0.
 */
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
}
