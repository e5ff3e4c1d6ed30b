/*
 * Checks the line segments that the debug drawing extensions produce for boxes, crosses, circles
 * and gizmo boxes. Every test draws into the debug buffer of one headless world and reads the
 * lines back before the host steps, because a step empties the buffer. Expected shapes are written
 * as exact start and end points in drawing order, so a changed corner order fails as well as a
 * wrong size.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Rendering;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

public sealed class DebugExtTests
{
    private readonly HeadlessHost _host = GameTestWorld.Host(out _);

    private DebugDraw Debug => DebugDraw.Of(_host.World);

    /// <summary>
    /// Boxes take a centre and a full size: centre (1, 2) with size (4, 2) spans x from -1 to 3 and
    /// y from 1 to 3, starting at the lower left and going anticlockwise. The cross takes the
    /// length of one arm, so 0.5 gives lines of length 1. Circle segments take fractions of a turn
    /// from the top, anticlockwise: 0 is (1, 3), 0.25 is (-1, 1), 0.5 is (1, -1) and 0.75 is (3,
    /// 1), joined by one chord.
    /// </summary>
    public static TheoryData<string, Action<DebugDraw>, (Vector3 Start, Vector3 End)[], Color> Shapes => new()
    {
        {
            "box without colour", d => d.DrawBox2D(new Vector2(1f, 2f), new Vector2(4f, 2f)),
            [(P(-1f, 1f), P(3f, 1f)), (P(3f, 1f), P(3f, 3f)), (P(3f, 3f), P(-1f, 3f)), (P(-1f, 3f), P(-1f, 1f))],
            Color.White
        },
        {
            "box", d => d.DrawBox2D(Vector2.Zero, new Vector2(2f, 6f), Color.Red),
            [(P(-1f, -3f), P(1f, -3f)), (P(1f, -3f), P(1f, 3f)), (P(1f, 3f), P(-1f, 3f)), (P(-1f, 3f), P(-1f, -3f))],
            Color.Red
        },
        {
            "cross", d => d.DarwCross(new Vector3(1f, 2f, 3f), 0.5f, Color.Green),
            [(new Vector3(0.5f, 2f, 3f), new Vector3(1.5f, 2f, 3f)), (new Vector3(1f, 1.5f, 3f), new Vector3(1f, 2.5f, 3f))],
            Color.Green
        },
        {
            "first quarter of a turn", d => d.DrawCircleSegment(new Vector2(1f, 1f), 2f, 0f, 0.25f, Color.Blue),
            [(P(1f, 3f), P(-1f, 1f))],
            Color.Blue
        },
        {
            "third quarter of a turn", d => d.DrawCircleSegment(new Vector2(1f, 1f), 2f, 0.5f, 0.75f, Color.Blue),
            [(P(1f, -1f), P(3f, 1f))],
            Color.Blue
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachShapeDrawsItsLinesForOneFrame(string shape, Action<DebugDraw> draw, (Vector3 Start, Vector3 End)[] expected, Color color)
    {
        draw(Debug);

        AssertLines(shape, expected, color, Debug.Lines);
        _host.Step();
        Assert.True(Debug.Lines.IsEmpty);
    }

    [Fact]
    public void ACircleIsThirtyChordsClosingOnItsTop()
    {
        var origin = new Vector2(2f, -1f);
        Debug.DrawCircle(origin, 3f, Color.Gray);

        ReadOnlySpan<DebugLine> lines = Debug.Lines;
        Assert.Equal(30, lines.Length);
        // The top is the origin raised by the radius: (2, -1 + 3).
        AssertClose(P(2f, 2f), lines[0].Start);
        for (int i = 0; i < lines.Length; i++)
        {
            // The modulo pairs the last chord's end with the first chord's start, which proves the
            // ring is closed.
            AssertClose(lines[i].End, lines[(i + 1) % lines.Length].Start);
            Assert.Equal(3f, Vector2.Distance(origin, new Vector2(lines[i].Start.X, lines[i].Start.Y)), 4);
            Assert.Equal(Color.Gray, lines[i].Color);
        }
    }

    /// <summary>
    /// With gizmos off nothing may be drawn, yet the colour must still be what it was before.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void AGizmoBoxIsDrawnInItsColourAndLeavesTheGizmoColourAsItWas(bool gizmosOn, int lineCount)
    {
        GizmoDrawer gizmos = Debug.Gizmos;
        gizmos.Enabled = gizmosOn;
        gizmos.Color = Color.Red;

        // Centre (0, 1, 5) and size (2, 4, 0) give x from -1 to 1 and y from -1 to 3, all at z =
        // 5.
        gizmos.DrawBox(new Vector3(0f, 1f, 5f), new Vector3(2f, 4f, 0f), Color.Blue);

        Assert.Equal(Color.Red, gizmos.Color);
        (Vector3, Vector3)[] outline =
            [(P(-1f, -1f, 5f), P(1f, -1f, 5f)), (P(1f, -1f, 5f), P(1f, 3f, 5f)), (P(1f, 3f, 5f), P(-1f, 3f, 5f)), (P(-1f, 3f, 5f), P(-1f, -1f, 5f))];
        // The slice keeps all four edges, or none when gizmos are off.
        AssertLines("gizmo box", outline[..lineCount], Color.Blue, Debug.Lines);
    }

    private static Vector3 P(float x, float y, float z = 0f) => new(x, y, z);

    private static void AssertLines(string shape, (Vector3 Start, Vector3 End)[] expected, Color color, ReadOnlySpan<DebugLine> lines)
    {
        // Compares the counts first, so the loop cannot run past the shorter list and the message
        // names the shape.
        Assert.True(expected.Length == lines.Length, $"{shape}: {lines.Length} lines, expected {expected.Length}");
        for (int i = 0; i < expected.Length; i++)
        {
            AssertClose(expected[i].Start, lines[i].Start);
            AssertClose(expected[i].End, lines[i].End);
            Assert.Equal(color, lines[i].Color);
            Assert.True(lines[i].DepthTest);
        }
    }

    /// <summary>
    /// Compares by distance because corners found through sine and cosine are not exact.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
