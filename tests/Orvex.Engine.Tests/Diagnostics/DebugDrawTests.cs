/*
 * Checks debug lines from the call that asks for them to the draw phase that shows them. A
 * headless host steps a world, and a recording hook in the Draw phase copies the lines DebugDraw
 * holds at that moment. Tests request lines directly, from behaviour updates or through gizmos,
 * call Step, and compare the recorded frame. The last test works on the line buffer alone, without
 * a world.
 */
using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Diagnostics;

public class DebugDrawTests
{
    private readonly HeadlessHost host;
    private readonly DebugDraw debug;
    private readonly DrawnLines drawn = new();

    public DebugDrawTests()
    {
        host = TestWorlds.Host(out _);
        debug = DebugDraw.Of(host.World);
        // Recording has to happen inside the Draw phase, because lines without a duration are
        // already gone when Step returns.
        host.World.Loop.AddHook(LoopPhase.Draw, drawn, DrawOrder.Scene + 200);
    }

    /// <summary>
    /// A line takes its end point as given, while a ray takes a direction: from (1, 2, 3) along (4,
    /// 6, 8) it ends at (5, 8, 11).
    /// </summary>
    [Theory]
    [InlineData("line", 1f, 2f, 3f, 4f, 6f, 8f, true, 4f, 6f, 8f)]
    [InlineData("line over everything", 1f, 2f, 3f, 4f, 6f, 8f, false, 4f, 6f, 8f)]
    [InlineData("ray", 1f, 2f, 3f, 4f, 6f, 8f, true, 5f, 8f, 11f)]
    [InlineData("ray over everything", 0f, 0f, 0f, 0f, 0f, -4f, false, 0f, 0f, -4f)]
    public void EachCallDrawsOneLineInTheFrame(string operation, float sx, float sy, float sz, float ax, float ay, float az,
        bool depthTest, float ex, float ey, float ez)
    {
        var start = new Vector3(sx, sy, sz);
        var argument = new Vector3(ax, ay, az);
        if (operation.StartsWith("ray", StringComparison.Ordinal))
        {
            debug.DrawRay(start, argument, Color.Red, depthTest: depthTest);
        }
        else
        {
            debug.DrawLine(start, argument, Color.Red, depthTest: depthTest);
        }

        host.Step();

        Assert.Equal([(start, new Vector3(ex, ey, ez), Color.Red, depthTest)], drawn.LastFrame);
        Assert.True(debug.Lines.IsEmpty);
    }

    [Fact]
    public void LinesAskedForInFixedStepsAndUpdatesAreDrawnThatFrameInOrder()
    {
        // Fixed steps run before the update, so blue comes before green. The second Step shows
        // green alone, which also proves that both lines of the first frame were cleared.
        host.World.CreateGameObject("liner").AddComponent<Liner>();

        host.Step(0.03f); // one fixed step

        Assert.Equal([Color.Blue, Color.Green], drawn.LastFrame.Select(line => line.Color));
        host.Step(0f); // no fixed step, one update
        Assert.Equal([Color.Green], drawn.LastFrame.Select(line => line.Color));
    }

    /// <summary>
    /// At half speed, frame 9 starts 8 × 0.05 = 0.40 scaled seconds after the call and still shows
    /// the line; frame 10 would start at 0.45, when its time is up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, 8, 5)] // at 0.1 s a frame, frames 1 to 5 start before its time is up
    [InlineData(0.5f, 0.45f, 12, 9)] // half speed: 0.05 scaled seconds a frame
    [InlineData(0f, 0.45f, 20, 20)] // paused: its time never comes
    [InlineData(1f, 0f, 3, 1)] // no duration: asked for between frames, it is drawn by the next one
    [InlineData(1f, -1f, 3, 1)] // a negative duration is none
    public void ALineWithADurationLastsThatManyScaledSeconds(float timeScale, float duration, int frames, int framesShown)
    {
        host.World.Time.TimeScale = timeScale;
        // Moves the clock on first, so unless time is paused the duration has to count from the
        // current scaled time and not from zero.
        host.Step(0.1f);
        debug.DrawLine(Vector3.Zero, Vector3.One, Color.White, duration);

        int shown = 0;
        for (int i = 0; i < frames; i++)
        {
            host.Step(0.1f);
            if (drawn.LastFrame.Count == 1)
            {
                shown++;
            }
        }

        Assert.Equal(framesShown, shown);
    }

    [Fact]
    public void GizmosAreOffUntilTheConsoleTurnsThemOn()
    {
        GizmoDrawer gizmos = debug.Gizmos;
        // Each lookup must give the same drawer, or the console command would switch a different
        // one from the one used here.
        Assert.Same(gizmos, DebugDraw.Of(host.World).Gizmos);
        DeveloperConsole console = DeveloperConsole.Of(host.World);

        // Asked for while gizmos are off, this line is discarded rather than held back: the frame
        // after switching on contains just the two later lines.
        gizmos.DrawLine(Vector3.Zero, Vector3.UnitX);
        host.Step();
        Assert.Empty(drawn.LastFrame);

        Assert.Equal(ConsoleResultKind.Succeeded, console.Execute("ToggleGizmos").Kind);
        gizmos.DrawLine(Vector3.Zero, Vector3.UnitX);
        // The colour applies to calls made after it is set, so the line before keeps the initial
        // white.
        gizmos.Color = Color.Red;
        gizmos.DrawRay(Vector3.UnitY, Vector3.UnitZ);
        host.Step();
        Assert.Equal(
            [(Vector3.Zero, Vector3.UnitX, Color.White, true), (Vector3.UnitY, Vector3.UnitY + Vector3.UnitZ, Color.Red, true)],
            drawn.LastFrame);

        console.Execute("ToggleGizmos");
        gizmos.DrawLine(Vector3.Zero, Vector3.UnitX);
        host.Step();
        Assert.False(gizmos.Enabled);
        Assert.Empty(drawn.LastFrame);
    }

    [Fact]
    public void TheBufferDropsEveryExpiredLineAndKeepsTheOthersInOrder()
    {
        var buffer = new DebugLineBuffer();
        for (int i = 0; i < 200; i++)
        {
            // Every third line expires at 10 and the rest at 1. From 0 to 198 that leaves 67
            // lines, and the survivor at index i started as number 3i, which the loop below uses
            // to check the order.
            buffer.Add(new DebugLine(new Vector3(i, 0f, 0f), Vector3.Zero, Color.White, true, i % 3 == 0 ? 10f : 1f));
        }

        // The time equals the expiry of the short-lived lines, so a line reaching its time exactly
        // must count as expired.
        buffer.RemoveExpired(1f);

        Assert.Equal(67, buffer.Count);
        for (int i = 0; i < buffer.Count; i++)
        {
            Assert.Equal(i * 3f, buffer.Lines[i].Start.X);
        }
    }

    /// <summary>Records what a backend would draw: the lines as the draw phase finds them.</summary>
    private sealed class DrawnLines : ILoopHook
    {
        public List<(Vector3 Start, Vector3 End, Color Color, bool DepthTest)> LastFrame { get; } = [];

        public void Run(World world)
        {
            // Cleared on each run, so a frame without lines reads as empty instead of repeating
            // the previous one.
            LastFrame.Clear();
            foreach (DebugLine line in DebugDraw.Of(world).Lines)
            {
                LastFrame.Add((line.Start, line.End, line.Color, line.DepthTest));
            }
        }
    }

    /// <summary>
    /// Asks for one line per callback, each in its own colour, so the recorded frame tells which
    /// callbacks ran and in which order.
    /// </summary>
    private sealed class Liner : Behaviour
    {
        protected override void FixedUpdate() => DebugDraw.Of(World).DrawLine(Vector3.Zero, Vector3.UnitX, Color.Blue);

        protected override void Update() => DebugDraw.Of(World).DrawLine(Vector3.Zero, Vector3.UnitY, Color.Green);
    }
}
