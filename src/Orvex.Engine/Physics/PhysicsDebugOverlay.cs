/*
 * Draws the physics world as lines from a late-frame loop hook that the constructor registers. A
 * run copies the gizmo switch into the query trace's recording flag, then stops if gizmos are off;
 * otherwise it draws colliders, recorded queries and contact normals in that order. Shapes are
 * outlined by sampling their support maps in the body's frame, except triangles, which use their
 * world vertices. Both paths empty the trace, so queries never carry over to the next run.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Physics;

/// <summary>
/// While gizmos are on ("ToggleGizmos"), outlines every collider in the physics world (static grey, dynamic
/// yellow, kinematic cyan, triggers magenta, sleeping bodies dimmed), the queries cast since the last frame (red
/// where they hit, green where they missed) and the contact points with their normals. Drawn over the scene.
/// </summary>
public sealed class PhysicsDebugOverlay
{
    /// <summary>After late updates, so the frame's queries are in.</summary>
    public const int Order = 1000;

    private const int RingSegments = 16;
    private const float NormalLength = 0.3f;

    private static readonly Color StaticColor = new(0.6f, 0.7f, 0.6f);
    private static readonly Color DynamicColor = new(1f, 0.85f, 0.2f);
    private static readonly Color KinematicColor = new(0.2f, 0.9f, 1f);
    private static readonly Color TriggerColor = new(1f, 0.3f, 1f);
    private static readonly Color ContactColor = new(1f, 0.45f, 0.1f);

    private readonly PhysicsWorld physics;
    private readonly DebugDraw debug;

    private PhysicsDebugOverlay(World world)
    {
        // Creates the physics world and hooks its step if nothing has asked for it yet.
        physics = PhysicsWorld.Of(world);
        debug = DebugDraw.Of(world);
        world.Loop.AddHook(LoopPhase.LateFrame, new Hook(this), Order);
    }

    /// <summary>The world's overlay, made on first use.</summary>
    public static PhysicsDebugOverlay Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Keeping the overlay in the world's services stops a second call from adding a second
        // hook, which would draw everything twice.
        if (!world.Services.TryGet(out PhysicsDebugOverlay? overlay))
        {
            overlay = new PhysicsDebugOverlay(world);
            world.Services.Set(overlay);
        }

        return overlay;
    }

    /// <summary>Lines drawn in the last frame the overlay was on.</summary>
    public int LastLineCount { get; private set; }

    private void Draw()
    {
        var trace = physics.Trace;
        bool on = debug.Gizmos.Enabled;
        // Set ahead of the early return so that recording also stops when gizmos go off.
        trace.Recording = on;
        if (!on)
        {
            trace.Clear();
            return;
        }

        // Reset only past the early return, so the count of the last drawn frame survives while
        // gizmos are off.
        LastLineCount = 0;
        var colliders = physics.AttachedColliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            DrawCollider(colliders[i]);
        }

        for (int i = 0; i < trace.Count; i++)
        {
            var entry = trace[i];
            Line(entry.From, entry.To, entry.Hit ? Color.Red : Color.Green);
        }

        trace.Clear();
        // The overlay is passed as state so the static lambda captures nothing.
        physics.Contacts.ForEachContactPoint(this, static (overlay, point) =>
        {
            overlay.Line(point.Point, point.Point + point.Normal * NormalLength, ContactColor);
        });
    }

    private void DrawCollider(Collider collider)
    {
        var body = collider.CarrierBody;
        if (body is null)
        {
            return;
        }

        // The trigger test comes first, so a trigger on a dynamic body is magenta, not yellow.
        var color = collider.IsTrigger ? TriggerColor : body.MotionType switch
        {
            MotionType.Dynamic => DynamicColor,
            MotionType.Kinematic => KinematicColor,
            _ => StaticColor,
        };
        // Static bodies keep full colour even when inactive; a sleeping dynamic one goes from (1,
        // 0.85, 0.2) to (0.5, 0.425, 0.1).
        if (body.MotionType != MotionType.Static && !body.IsActive)
        {
            color = Color.Lerp(color, Color.Black, 0.5f);
        }

        // Shapes are built relative to their carrier body, so its pose places them, not the
        // collider's own transform.
        var orientation = body.Orientation.ToNumerics();
        var position = body.Position.ToNumerics();
        for (int s = 0; s < collider.Shapes.Count; s++)
        {
            var shape = collider.Shapes[s];
            if (shape is TriangleShape triangle)
            {
                // These vertices already include the body's pose, so applying it again would
                // misplace the triangle.
                triangle.GetWorldVertices(out var a, out var b, out var c);
                Line(a.ToNumerics(), b.ToNumerics(), color);
                Line(b.ToNumerics(), c.ToNumerics(), color);
                Line(c.ToNumerics(), a.ToNumerics(), color);
                continue;
            }

            Ring(shape, orientation, position, Vector3.UnitX, Vector3.UnitY, color);
            Ring(shape, orientation, position, Vector3.UnitY, Vector3.UnitZ, color);
            Ring(shape, orientation, position, Vector3.UnitZ, Vector3.UnitX, color);
        }
    }

    /// <summary>The shape's outline in one plane of its body: its support points in directions around the plane.</summary>
    private void Ring(RigidBodyShape shape, Quaternion orientation, Vector3 position, Vector3 u, Vector3 v, Color color)
    {
        // Starts at angle 0; with 16 segments each step is 22.5 degrees, and the last one returns
        // to u and closes the ring. Support points need not lie in the plane: a box yields
        // corners, and neighbouring directions sharing a corner give zero-length lines that still
        // count.
        var previous = Support(shape, orientation, position, u);
        for (int i = 1; i <= RingSegments; i++)
        {
            float angle = i * MathF.Tau / RingSegments;
            var point = Support(shape, orientation, position, (u * MathF.Cos(angle)) + (v * MathF.Sin(angle)));
            Line(previous, point, color);
            previous = point;
        }
    }

    private static Vector3 Support(RigidBodyShape shape, Quaternion orientation, Vector3 position, Vector3 localDirection)
    {
        var direction = localDirection.ToJ();
        shape.SupportMap(in direction, out var local);
        return position + Vector3.Transform(local.ToNumerics(), orientation);
    }

    private void Line(Vector3 from, Vector3 to, Color color)
    {
        debug.DrawLine(from, to, color, 0f, depthTest: false);
        LastLineCount++;
    }

    private sealed class Hook(PhysicsDebugOverlay overlay) : ILoopHook
    {
        public void Run(World world) => overlay.Draw();
    }
}
