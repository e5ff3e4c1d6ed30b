/*
 * Checks the seeded random source and the scalar and rotation helpers of MathX. The random tests
 * compare two sources with the same seed, which agree only while both make the same draws in the
 * same order. The MathX tests use worked values, among them degenerate input such as an empty
 * range or a zero direction.
 */
using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Mathematics;

namespace Orvex.Engine.Tests.Mathematics;

public class RandomAndMathTests
{
    [Fact]
    public void SeededSourcesRepeatAndStayInTheirRanges()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 2000; i++)
        {
            float value = a.Range(-2f, 3f);
            Assert.Equal(value, b.Range(-2f, 3f));
            Assert.InRange(value, -2f, 3f);
            // The whole-number range leaves out its upper bound, so 0 to 3 yields 0, 1 or 2.
            int whole = a.Range(0, 3);
            Assert.Equal(whole, b.Range(0, 3));
            Assert.InRange(whole, 0, 2);
            Assert.InRange(a.Value, 0f, 1f);
            // The second source has to make each draw the first one makes, even where the result
            // is thrown away; leaving one out would put the sequences out of step and fail the
            // comparisons of the next round.
            _ = b.Value;
            Assert.True(a.InsideUnitSphere.Length() <= 1f);
            Assert.True(a.InsideUnitCircle.Length() <= 1f);
            Assert.Equal(1f, a.OnUnitSphere.Length(), 4);
            _ = b.InsideUnitSphere;
            _ = b.InsideUnitCircle;
            _ = b.OnUnitSphere;
        }

        // Equal bounds are allowed and return that bound, in the whole-number form too, although
        // its upper bound is otherwise left out.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(7f, a.Range(7f, 7f));
    }

    [Fact]
    public void WorldRandomIsSeededFromTheOptions()
    {
        var first = new World(new WorldOptions { RandomSeed = 9, LogSinks = Array.Empty<ILogSink>() });
        var second = new World(new WorldOptions { RandomSeed = 9, LogSinks = Array.Empty<ILogSink>() });

        Assert.Equal(first.Random.Range(0, 1000000), second.Random.Range(0, 1000000));
    }

    /// <summary>
    /// The difference is wrapped into a half turn either way: 350 - 10 = 340 becomes -20, and -270
    /// - 90 = -360 becomes 0. An exact half turn comes out as +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, -270f, 0f)]
    public void DeltaAngleIsTheShortestTurn(float from, float to, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(from, to), 3);

    /// <summary>
    /// A value equal to the length wraps to 0, and a negative one counts back from the end: -10
    /// gives 350.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(5f, 5f, 0f)]
    public void RepeatWraps(float t, float length, float expected) => Assert.Equal(expected, MathX.Repeat(t, length), 3);

    [Fact]
    public void ScalarHelpersClampAndMoveWithoutOvershoot()
    {
        Assert.Equal(0.25f, MathX.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, MathX.InverseLerp(10f, 20f, 30f));
        // A range of no width gives 0 instead of the NaN that 0 / 0 would produce.
        Assert.Equal(0f, MathX.InverseLerp(3f, 3f, 3f));
        Assert.Equal(20f, MathX.Lerp(10f, 20f, 2f));
        Assert.Equal(1f, MathX.Clamp01(4f));
        Assert.Equal(-1, MathX.Clamp(-5, -1, 1));
        Assert.Equal(4f, MathX.MoveTowards(3f, 10f, 1f));
        // Only 0.5 is left and the step is 1, so the result lands on the target instead of passing
        // it.
        Assert.Equal(10f, MathX.MoveTowards(9.5f, 10f, 1f));
        Assert.True(MathX.Approximately(1f, 1f + 1e-7f));
        Assert.False(MathX.Approximately(1f, 1.001f));

        float position = 0f;
        float velocity = 0f;
        for (int i = 0; i < 200; i++)
        {
            // The velocity is carried from call to call by the caller. 200 steps of 1/60 s are
            // about 3.3 s, some eleven times the smoothing time, which is enough to settle.
            position = MathX.SmoothDamp(position, 10f, ref velocity, 0.3f, 1f / 60f);
            Assert.True(position <= 10f);
        }

        Assert.Equal(10f, position, 2);
    }

    [Fact]
    public void LookRotationWithUpAlongForwardStillPointsForward()
    {
        // With up parallel to forward their cross product is zero and gives no sideways axis, yet
        // +z must still be turned onto +y.
        var rotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitY);

        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, rotation)) < 1e-5f);
        Assert.Equal(Quaternion.Identity, MathX.LookRotation(Vector3.Zero, Vector3.UnitY));
    }
}
