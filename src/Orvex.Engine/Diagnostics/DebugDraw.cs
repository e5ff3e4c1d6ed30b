using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Rendering;
using Orvex.Engine.Time;

namespace Orvex.Engine.Diagnostics;

/// <summary>
/// The world's debug drawing: lines that game code asks for from anywhere in a frame (fixed steps included) and
/// that a backend draws over the scene in the draw phase. A line without duration is shown in the frame it was
/// asked for; one with a duration stays until that many scaled seconds have passed (it waits while the game is
/// paused). Lines asked for after the draw phase of a frame are dropped with it unless their duration outlasts it.
/// Headless, nothing draws them, but they are dropped all the same, so the buffer stays as small as one frame needs.
/// </summary>
public sealed class DebugDraw
{
    /// <summary>The last hook of the frame, so every line of the frame has been drawn before it is dropped.</summary>
    public const int PruneOrder = int.MaxValue;

    private readonly Clock clock;
    private readonly DebugLineBuffer buffer = new();

    private DebugDraw(World world)
    {
        clock = world.Time;
        Gizmos = new GizmoDrawer(this);
        world.Loop.AddHook(LoopPhase.FrameEnd, new PruneHook(this), PruneOrder);
    }

    /// <summary>The world's debug drawing, made on first use; its gizmo switch is then a console command.</summary>
    public static DebugDraw Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out DebugDraw? debug))
        {
            debug = new DebugDraw(world);
            world.Services.Set(debug);
            DeveloperConsole.Of(world).Register(debug.Gizmos);
        }

        return debug;
    }

    /// <summary>The editor gizmos, drawn through this service while they are switched on.</summary>
    public GizmoDrawer Gizmos { get; }

    /// <summary>The lines to draw this frame, in the order they were asked for.</summary>
    public ReadOnlySpan<DebugLine> Lines => buffer.Lines;

    /// <summary>A line from <paramref name="start"/> to <paramref name="end"/>, shown for <paramref name="duration"/> scaled seconds (0: this frame).</summary>
    public void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        float life = duration > 0f ? duration : 0f;
        buffer.Add(new DebugLine(start, end, color, depthTest, clock.Time + life));
    }

    /// <summary>A line from <paramref name="start"/> to <paramref name="start"/> + <paramref name="direction"/> (its length is the direction's).</summary>
    public void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0f, bool depthTest = true) =>
        DrawLine(start, start + direction, color, duration, depthTest);

    private void Prune() => buffer.RemoveExpired(clock.Time);

    private sealed class PruneHook(DebugDraw debug) : ILoopHook
    {
        public void Run(World world) => debug.Prune();
    }
}
