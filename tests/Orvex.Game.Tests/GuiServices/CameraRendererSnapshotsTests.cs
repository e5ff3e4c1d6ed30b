/*
 * Checks that the snapshot service forwards to whatever camera renderer the world's services hold
 * at the time of the call. The test first uses it with no renderer, then registers one backed by a
 * real render queue and repeats the same calls on the same instance.
 */
using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

public sealed class CameraRendererSnapshotsTests
{
    private sealed class QueueRenderer : ICameraRenderer
    {
        public CameraRenderQueue Queue { get; } = new();

        public TextureHandle CreateRenderTexture(int width, int height, int depthBits)
        {
            // The first handle gets number 1, and FlipY marks it as coming from this renderer.
            var handle = new TextureHandle(Queue.TargetCount + 1, width, height, FlipY: true);
            Queue.AddTarget(handle);
            return handle;
        }

        public bool RenderOnce(Camera camera, TextureHandle target) => Queue.Request(camera, target);

        public bool ReleaseRenderTexture(TextureHandle target) => Queue.RemoveTarget(target);
    }

    [Fact]
    public void SnapshotsReachTheRendererOnlyOnceTheHostHasOne()
    {
        var host = GameTestWorld.Host(out _);
        var snapshots = new CameraRendererSnapshots(host.World);
        Camera camera = host.World.CreateGameObject("camera").AddComponent<Camera>();

        Assert.False(snapshots.CreateRenderTexture(32, 32, 24).IsValid); // no window yet: nothing to draw with
        // Without a renderer this must pass quietly.
        snapshots.Render(camera, new TextureHandle(1, 32, 32));

        var renderer = new QueueRenderer();
        host.World.Services.Set<ICameraRenderer>(renderer);
        TextureHandle target = snapshots.CreateRenderTexture(32, 32, 24);
        snapshots.Render(camera, target);

        Assert.Equal(new TextureHandle(1, 32, 32, FlipY: true), target);
        // A single pending request shows that the earlier render was dropped and not kept for
        // later.
        Assert.Equal(target, Assert.Single(renderer.Queue.Pending).Target);
    }
}
