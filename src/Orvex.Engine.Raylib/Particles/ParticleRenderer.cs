using System.Numerics;
using Orvex.Engine.Particles;
using Orvex.Engine.Raylib.Graphics;
using Orvex.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Orvex.Engine.Rendering.Camera;

namespace Orvex.Engine.Raylib.Particles;

/// <summary>
/// Draws every live particle of the enabled particle systems as a flat-coloured quad that faces the camera, in the
/// draw phase right after the scene (at <see cref="Order"/>), as the active camera sees it. Particles are see-through
/// by their colour's alpha and write no depth, so they hide neither each other nor what stands behind them; solid
/// scene objects in front of them still hide them. Attach it once the window is open; dispose it to detach it.
/// </summary>
public sealed class ParticleRenderer : ILoopHook, IDisposable
{
    /// <summary>After the scene (which clears the screen), before the screen-space UI.</summary>
    public const int Order = DrawOrder.Scene + 100;

    private readonly World world;

    private ParticleRenderer(World world)
    {
        this.world = world;
        world.Loop.AddHook(LoopPhase.Draw, this, Order);
    }

    public static ParticleRenderer Attach(World world) => new(world ?? throw new ArgumentNullException(nameof(world)));

    public void Run(World world)
    {
        if (!world.Services.TryGet(out ParticleRegistry? particles) || particles.Systems.Count == 0
            || RenderRegistry.Of(world).ActiveCamera is not { } camera)
        {
            return;
        }

        // The camera the scene renderer uses.
        Camera3D view = RaylibCamera.From(CameraView.Of(camera));

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        Rlgl.DisableBackfaceCulling(); // the mirror turns the winding; a billboard has no back anyway
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        IReadOnlyList<ParticleSystem> systems = particles.Systems;
        for (int i = 0; i < systems.Count; i++)
        {
            DrawSystem(systems[i], camera);
        }

        Rlgl.DrawRenderBatchActive(); // the quads are batched: draw them while depth writes are still off
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
    }

    public void Dispose() => world.Loop.RemoveHook(LoopPhase.Draw, this);

    private static void DrawSystem(ParticleSystem system, EngineCamera camera)
    {
        ReadOnlySpan<Particle> live = system.LiveParticles;
        if (live.IsEmpty)
        {
            return;
        }

        bool local = system.Main.SimulationSpace == ParticleSimulationSpace.Local;
        Matrix4x4 toWorld = local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        Vector3 right = MirrorZ.Direction(camera.Transform.Right);
        Vector3 up = MirrorZ.Direction(camera.Transform.Up);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly Particle particle = ref live[i];
            (byte r, byte g, byte b, byte a) = system.CurrentColorOf(particle).ToBytes();
            if (a == 0 || particle.StartSize <= 0f)
            {
                continue;
            }

            Vector3 centre = MirrorZ.Point(local ? Vector3.Transform(particle.Position, toWorld) : particle.Position);
            float half = particle.StartSize * 0.5f;
            Vector3 across = right * half;
            Vector3 upward = up * half;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            Vertex(centre - across - upward);
            Vertex(centre + across - upward);
            Vertex(centre + across + upward);
            Vertex(centre - across + upward);
            Rlgl.End();
        }
    }

    private static void Vertex(Vector3 point) => Rlgl.Vertex3f(point.X, point.Y, point.Z);
}
