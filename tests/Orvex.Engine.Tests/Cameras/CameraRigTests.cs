/*
 * Checks that virtual cameras move the right real cameras when a frame runs. A virtual camera with
 * an output drives that camera alone and stays out of the choice of the live one, which moves the
 * main camera. The single test steps the host twice, changing the offsets in between.
 */
using System.Numerics;
using Orvex.Engine.Cameras;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Cameras;

public class CameraRigTests
{
    [Fact]
    public void A_virtual_camera_with_an_output_drives_that_camera_and_leaves_the_main_one_to_the_live_camera()
    {
        var host = TestWorlds.Host(out _);
        World world = host.World;
        Camera main = world.CreateGameObject("main").AddComponent<Camera>();
        main.Depth = 10f;
        Camera panel = world.CreateGameObject("panel").AddComponent<Camera>();
        var player = world.CreateGameObject("player");
        player.Transform.Position = new Vector3(1f, 2f, 3f);
        var liveCamera = world.CreateGameObject("live").AddComponent<VirtualCamera>();
        liveCamera.Follow = player.Transform;
        var anchor = world.CreateGameObject("anchor");
        anchor.Transform.Position = new Vector3(10f, 5f, -10f);
        var focus = world.CreateGameObject("focus");
        focus.Transform.Position = new Vector3(10f, 5f, 0f);
        var panelCamera = world.CreateGameObject("panel rig").AddComponent<VirtualCamera>();
        panelCamera.Follow = anchor.Transform;
        panelCamera.LookAt = focus.Transform;
        panelCamera.Output = panel;
        // The higher priority would win if this camera competed to be live, so the check on Live
        // shows that its output keeps it out.
        panelCamera.Priority = 100;

        host.Step();
        Assert.Same(liveCamera, CameraRig.Of(world).Live);
        Assert.Equal(new Vector3(1f, 2f, 3f), main.Transform.Position);
        Assert.Equal(new Vector3(10f, 5f, -10f), panel.Transform.Position);
        // From the anchor at z = -10 to the focus at z = 0, with equal x and y, the view runs
        // straight along +z.
        AssertNear(Vector3.UnitZ, panel.Transform.Forward);

        // The follow offset moves the camera from x = 10 to 0, and the tracked offset moves the
        // aimed point from x = 10 to 20. The view direction is then (20, 0, 10) before
        // normalizing.
        panelCamera.FollowOffset = new Vector3(-10f, 0f, 0f);
        panelCamera.TrackedObjectOffset = new Vector3(10f, 0f, 0f);
        host.Step();

        Assert.Equal(new Vector3(0f, 5f, -10f), panel.Transform.Position);
        AssertNear(Vector3.Normalize(new Vector3(20f, 0f, 10f)), panel.Transform.Forward); // turned to the right of +z
        Assert.Equal(new Vector3(1f, 2f, 3f), main.Transform.Position);
    }

    /// <summary>
    /// Forward vectors come from a rotation and carry rounding error, so they are compared by
    /// distance and not for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
