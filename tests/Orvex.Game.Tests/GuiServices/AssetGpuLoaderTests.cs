using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class AssetGpuLoaderTests
{
    private sealed class RecordingSnapshots : ICameraSnapshots
    {
        public List<(TextureHandle Target, Vector3 CameraAt)> Renders { get; } = new();

        public List<(int Width, int Height, int Depth)> Made { get; } = new();

        public TextureHandle CreateRenderTexture(int width, int height, int depthBits)
        {
            Made.Add((width, height, depthBits));
            // Numbers handles from the count, so a second texture would differ from the first.
            return new TextureHandle(Made.Count, width, height);
        }

        /// <summary>
        /// Stores the position by value, so moving the camera for the next object does not alter
        /// earlier entries.
        /// </summary>
        public void Render(Camera camera, TextureHandle target) => Renders.Add((target, camera.Transform.Position));
    }

    [Fact]
    public void EverySnapshotRendersIntoTheOneSmallTexture()
    {
        var host = GameTestWorld.Host(out _);
        var snapshots = new RecordingSnapshots();
        host.World.Services.Set<ICameraSnapshots>(snapshots);
        GameObject cameraObject = host.World.CreateGameObject("loader camera");
        cameraObject.AddComponent<Camera>();
        var loader = cameraObject.AddComponent<AssetGPULoader>();
        GameObject first = host.World.CreateGameObject("crate");
        first.Transform.Position = new Vector3(1, 2, 3);
        GameObject second = host.World.CreateGameObject("barrel");

        loader.PreLoadObject(first);
        loader.SnapshotObject(second);

        Assert.Equal(new[] { (32, 32, 24) }, snapshots.Made);
        // The camera stands 2 units along +Z from the object: (1, 2, 3) gives (1, 2, 5), and the
        // barrel at the origin gives (0, 0, 2).
        Assert.Equal(new[] { (loader.RenderTexture, new Vector3(1, 2, 5)), (loader.RenderTexture, new Vector3(0, 0, 2)) }, snapshots.Renders);
        Vector3 look = cameraObject.Transform.Forward;
        Assert.Equal(-1f, look.Z, 4); // turned back towards the object
        EngineObject.Destroy(cameraObject);
        host.Step();
    }
}
