/*
 * Checks what the physics overlay draws by copying the world's debug lines during the Draw phase
 * of the loop. LineCapture is the hook that takes the copy, and the test steps the world first
 * with gizmos off and then with them on. Queries made between two steps are expected among the
 * lines of the following frame.
 */
using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Physics;

/// <summary>The physics overlay under the gizmo switch: collider outlines, the frame's queries and contact points.</summary>
public class PhysicsDebugOverlayTests
{
    private sealed class LineCapture : ILoopHook
    {
        public List<DebugLine> Lines { get; } = new();

        public void Run(World world)
        {
            // The list is emptied on every run, so it holds the lines of the latest frame alone.
            Lines.Clear();
            Lines.AddRange(DebugDraw.Of(world).Lines.ToArray());
        }
    }

    [Fact]
    public void WithGizmosOnTheOverlayOutlinesCollidersAndShowsRaysAndContactsAndWithThemOffNothing()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box(new Vector3(0f, 0.5f, 0f));
        var overlay = PhysicsDebugOverlay.Attach(f.World);
        var capture = new LineCapture();
        f.World.Loop.AddHook(LoopPhase.Draw, capture);
        f.Seconds(0.5f);
        Assert.Empty(capture.Lines);

        DebugDraw.Of(f.World).Gizmos.Enabled = true;
        f.Steps(1);
        // At x = 3 the ray passes the box and hits the floor's top, so a red line must run from y
        // = 5 to 0. The upward ray below it hits nothing and must appear in green at its full
        // length, ending at y = 15.
        Assert.True(f.Physics.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, out _, 10f));
        f.Physics.Raycast(new Vector3(3f, 5f, 0f), Vector3.UnitY, out _, 10f);
        f.Steps(1);

        // Asks for at least 16 segments to a ring, 96 lines in total.
        Assert.True(capture.Lines.Count >= 2 * 3 * 16, "two colliders outlined by three rings each");
        Assert.Contains(capture.Lines, l => l.Color == Color.Red && l.Start == new Vector3(3f, 5f, 0f) && MathF.Abs(l.End.Y) < 1e-3f);
        Assert.Contains(capture.Lines, l => l.Color == Color.Green && l.End == new Vector3(3f, 15f, 0f));
        Assert.Contains(capture.Lines, l => MathF.Abs(l.Start.Y) < 0.05f && l.End.Y - l.Start.Y > 0.2f && l.Color != Color.Red);
        Assert.All(capture.Lines, l => Assert.False(l.DepthTest));
        Assert.Equal(overlay.LastLineCount, capture.Lines.Count);
    }
}
