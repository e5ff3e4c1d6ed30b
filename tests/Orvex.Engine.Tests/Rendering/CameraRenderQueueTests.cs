/*
 * Checks the queue that collects requests to draw a camera's view into a texture. A texture must
 * first be added as a target; a request then stores a snapshot of the camera's view, at most one
 * per texture, until the pending list is cleared. Removing a target also drops its pending
 * picture.
 */
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Rendering;

public class CameraRenderQueueTests
{
    /// <summary>
    /// Two handles that differ in number and size, so the queue can be seen to tell its targets
    /// apart.
    /// </summary>
    private static readonly TextureHandle Small = new(7, 32, 32, FlipY: true);
    private static readonly TextureHandle Wide = new(9, 320, 240, FlipY: true);

    [Fact]
    public void APictureShowsTheViewAsItWasWhenAskedFor()
    {
        var host = TestWorlds.Host(out _);
        Camera camera = AddCamera(host.World, new Vector3(1, 2, 3));
        camera.FieldOfView = 40;
        camera.ClearColor = Color.Black;
        var queue = new CameraRenderQueue();
        queue.AddTarget(Small);

        Assert.True(queue.Request(camera, Small));
        // The camera changes after the request; a queue that kept only the camera and read it
        // later would report -50 and 90 here.
        camera.Transform.Position = new Vector3(0, 0, -50);
        camera.FieldOfView = 90;

        CameraRenderRequest request = Assert.Single(queue.Pending);
        Assert.Equal(Small, request.Target);
        Assert.Equal(new Vector3(1, 2, 3), request.View.Position);
        Assert.Equal(40, request.View.FieldOfView);
        Assert.Equal(Color.Black, request.View.ClearColor);
        // The camera was never turned, and an unturned camera looks along +Z.
        Assert.Equal(1f, request.View.Forward.Z, 5);
    }

    [Fact]
    public void AskingAgainForATextureReplacesItsViewAndKeepsItsTurn()
    {
        var host = TestWorlds.Host(out _);
        Camera first = AddCamera(host.World, new Vector3(1, 0, 0));
        Camera second = AddCamera(host.World, new Vector3(2, 0, 0));
        var queue = new CameraRenderQueue();
        queue.AddTarget(Small);
        queue.AddTarget(Wide);

        queue.Request(first, Small);
        queue.Request(first, Wide);
        // Overwrites the first entry where it stands. Had it been removed and appended, the order
        // would be Wide, Small.
        queue.Request(second, Small);

        Assert.Equal([Small, Wide], [queue.Pending[0].Target, queue.Pending[1].Target]);
        Assert.Equal(new Vector3(2, 0, 0), queue.Pending[0].View.Position);

        // Empties only the pictures waiting; the targets stay, so no new AddTarget is needed.
        queue.ClearPending();
        Assert.Empty(queue.Pending);
        Assert.True(queue.Request(first, Wide)); // the textures are still held
    }

    [Fact]
    public void NothingIsAskedOfAnUnheldTextureOrADestroyedCamera()
    {
        var host = TestWorlds.Host(out _);
        Camera camera = AddCamera(host.World, Vector3.Zero);
        Camera destroyed = AddCamera(host.World, Vector3.Zero);
        EngineObject.Destroy(destroyed.GameObject);
        // Destroy is followed by a step so that the camera is really gone when the request is
        // made.
        host.Step();
        var queue = new CameraRenderQueue();
        queue.AddTarget(Small);

        // Wide was never added and default is no texture, so both are turned down although the
        // camera itself is fine.
        Assert.False(queue.Request(camera, Wide));
        Assert.False(queue.Request(camera, default));
        Assert.False(queue.Request(destroyed, Small));
        Assert.Empty(queue.Pending);

        camera.Enabled = false; // a camera need not be drawing the main view to take a picture
        Assert.True(queue.Request(camera, Small));
    }

    [Fact]
    public void ReleasingATextureDropsItsPictureAndItCannotBeAskedForAgain()
    {
        var host = TestWorlds.Host(out _);
        Camera camera = AddCamera(host.World, Vector3.Zero);
        var queue = new CameraRenderQueue();
        Assert.True(queue.AddTarget(Small));
        // A texture already held and the default handle are both refused; the count of 1 further
        // down shows that neither left an extra entry.
        Assert.False(queue.AddTarget(Small));
        Assert.False(queue.AddTarget(default));
        queue.AddTarget(Wide);
        queue.Request(camera, Small);
        queue.Request(camera, Wide);

        Assert.True(queue.RemoveTarget(Small));
        Assert.False(queue.RemoveTarget(Small));

        // Removing Small takes its waiting picture along but leaves that of Wide untouched.
        Assert.Equal(Wide, Assert.Single(queue.Pending).Target);
        Assert.False(queue.Request(camera, Small));
        Assert.Equal(1, queue.TargetCount);

        // Unlike ClearPending, this lets go of the targets as well, so Wide is no longer held.
        queue.Clear();
        Assert.Empty(queue.Pending);
        Assert.False(queue.Holds(Wide));
    }

    /// <summary>
    /// Leaves rotation, field of view and clear colour at their defaults; a test that depends on
    /// them sets them itself.
    /// </summary>
    private static Camera AddCamera(World world, Vector3 position)
    {
        Camera camera = world.CreateGameObject("snapshot camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        return camera;
    }
}
