using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Cameras;

/// <summary>
/// Puts the main camera (the active camera of the render registry) on the live virtual camera, and every camera
/// that a virtual camera names as its output on that one, once per frame after every late update (a
/// <see cref="LoopPhase.LateFrame"/> hook), so everything that moved the targets this frame is seen: the camera
/// takes the virtual camera's pose, then the noise offset in its own axes.
/// </summary>
public sealed class CameraRig : ILoopHook
{
    private readonly List<VirtualCamera> cameras = new();
    private long order;

    /// <summary>The world's rig, hooked into the loop on first use.</summary>
    public static CameraRig Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out CameraRig? rig))
        {
            rig = new CameraRig();
            world.Services.Set(rig);
            world.Loop.AddHook(LoopPhase.LateFrame, rig);
        }

        return rig;
    }

    /// <summary>The virtual camera driving the main camera, or null.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? live = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.Output is not null)
                {
                    continue;
                }

                if (live is null || camera.Priority > live.Priority || (camera.Priority == live.Priority && camera.EnabledOrder > live.EnabledOrder))
                {
                    live = camera;
                }
            }

            return live;
        }
    }

    public void Run(World world)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Output is { } output && output.IsAlive())
            {
                Drive(world, cameras[i], output.Transform);
            }
        }

        var live = Live;
        var main = RenderRegistry.Of(world).ActiveCamera;
        if (live is null || main is null)
        {
            return;
        }

        Drive(world, live, main.Transform);
    }

    private static void Drive(World world, VirtualCamera virtualCamera, Transform camera)
    {
        virtualCamera.GetPose(out Vector3 position, out Quaternion rotation);
        if (virtualCamera.HasNoise)
        {
            virtualCamera.Noise.Advance(world.Time.DeltaTime);
            virtualCamera.Noise.Sample(out Vector3 offset, out Quaternion turn);
            position += Vector3.Transform(offset, rotation);
            rotation *= turn;
        }

        camera.Position = position;
        camera.Rotation = rotation;
    }

    internal long NextOrder() => ++order;

    internal void Add(VirtualCamera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void Remove(VirtualCamera camera) => cameras.Remove(camera);
}
