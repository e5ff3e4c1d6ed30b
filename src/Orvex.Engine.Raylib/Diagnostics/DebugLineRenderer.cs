using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Raylib.Graphics;
using Orvex.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Diagnostics;

/// <summary>
/// Draws the world's debug lines (and with them the gizmos) in the draw phase after the scene and its particles
/// (at <see cref="Order"/>), as the active camera sees it: first the lines that scene objects may hide, then the
/// ones drawn over everything with the depth test off. Attach it once the window is open; dispose it to detach it.
/// </summary>
public sealed class DebugLineRenderer : ILoopHook, IDisposable
{
    /// <summary>After the scene and the particles, before the screen-space UI.</summary>
    public const int Order = DrawOrder.Scene + 200;

    private readonly World world;

    private DebugLineRenderer(World world)
    {
        this.world = world;
        world.Loop.AddHook(LoopPhase.Draw, this, Order);
    }

    public static DebugLineRenderer Attach(World world) => new(world ?? throw new ArgumentNullException(nameof(world)));

    public void Run(World world)
    {
        if (!world.Services.TryGet(out DebugDraw? debug) || debug.Lines.IsEmpty
            || RenderRegistry.Of(world).ActiveCamera is not { } camera)
        {
            return;
        }

        // The camera the scene renderer uses.
        Camera3D view = RaylibCamera.From(CameraView.Of(camera));

        ReadOnlySpan<DebugLine> lines = debug.Lines;
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        DrawLines(lines, depthTest: true);
        Rlgl.DrawRenderBatchActive(); // lines are batched: draw the hidden-by-depth ones before the test goes off
        Rlgl.DisableDepthTest();
        DrawLines(lines, depthTest: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        EndMode3D();
    }

    public void Dispose() => world.Loop.RemoveHook(LoopPhase.Draw, this);

    private static void DrawLines(ReadOnlySpan<DebugLine> lines, bool depthTest)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            ref readonly DebugLine line = ref lines[i];
            if (line.DepthTest == depthTest)
            {
                DrawLine3D(MirrorZ.Point(line.Start), MirrorZ.Point(line.End), LitMaterial.ToRaylib(line.Color));
            }
        }
    }
}
