/*
 * Checks when a FracturedSpawner puts out its prop, how the prop grows and when the next one may
 * follow. The tests place a camera and a spawner in a FractureRig's world, advance the host in
 * 0.02 s frames and watch Spawned and TimeOutOfView. The wait is just over 5 s without
 * interruption, so the run lengths are chosen to end shortly before or after that mark.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Fracture;

public sealed class FracturedSpawnerTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly FractureRig _rig = new();
    private readonly GameObject _prop;

    public FracturedSpawnerTests()
    {
        _prop = _rig.Flow.World.CreateTemplate("Crate");
        _prop.AddComponent<MeshRenderer>();
    }

    private Camera Camera(Vector3 at, Vector3 lookAt)
    {
        var camera = _rig.Flow.World.CreateGameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = at;
        camera.Transform.LookAt(lookAt, Vector3.UnitY);
        return camera;
    }

    private FracturedSpawner Spawner(Vector3 at) =>
        _rig.Flow.Spawn<FracturedSpawner>("Spawner", o =>
        {
            o.Transform.Position = at;
            o.AddComponent<FracturedSpawner>().prefab = _prop;
        });

    /// <summary>
    /// The rows lie on either side of the distance limit. Both run 4.9 s without a spawn and then
    /// 0.3 s more, 5.2 s in all, so only the distance can make their results differ.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(6f, true)]
    public void ASpawnerFarEnoughBehindTheCameraSpawnsAfterMoreThanFiveSeconds(float distance, bool spawns)
    {
        // The camera at the origin looks along +z; the spawner stands behind it.
        Camera(Vector3.Zero, Vector3.UnitZ);
        var spawner = Spawner(new Vector3(0f, 0f, -distance));

        _rig.Flow.Host.RunFor(4.9f, Frame);
        Assert.Null(spawner.Spawned);
        _rig.Flow.Host.RunFor(0.3f, Frame);

        Assert.Equal(spawns, spawner.Spawned != null);
        if (spawns)
        {
            // The position can be fixed at -6 because only the row with distance 6 gets here.
            Assert.Equal(new Vector3(0f, 0f, -6f), spawner.Spawned!.Transform.Position);
            Assert.Equal(Quaternion.Identity, spawner.Spawned.Transform.Rotation);
        }
    }

    [Fact]
    public void TurningTowardsTheSpawnerOrComingCloseStartsItsCountAgain()
    {
        var camera = Camera(Vector3.Zero, Vector3.UnitZ);
        var spawner = Spawner(new Vector3(0f, 0f, -8f));

        _rig.Flow.Host.RunFor(4f, Frame);
        // A look over the shoulder: 60 degrees round is outside the 45.6-degree cone.
        camera.Transform.Rotation = MathX.Euler(0f, 60f, 0f);
        _rig.Flow.Host.RunFor(0.1f, Frame);
        Assert.Equal(0f, spawner.TimeOutOfView);
        camera.Transform.Rotation = Quaternion.Identity;
        _rig.Flow.Host.RunFor(4f, Frame);
        // At z = -4 the spawner is still straight behind the camera but only 4 away, so here
        // closeness alone restarts the count. Back at the origin, 4.5 s are too few and 0.7 s more
        // make 5.2 s.
        camera.Transform.Position = new Vector3(0f, 0f, -4f);
        _rig.Flow.Host.RunFor(0.1f, Frame);
        camera.Transform.Position = Vector3.Zero;
        _rig.Flow.Host.RunFor(4.5f, Frame);

        Assert.Null(spawner.Spawned);
        _rig.Flow.Host.RunFor(0.7f, Frame);
        Assert.NotNull(spawner.Spawned);
    }

    [Fact]
    public void ASpawnedPropGrowsFromNothingToFullSizeInAQuarterOfASecondAndTheSpawnerWaitsWhileItStands()
    {
        Camera(Vector3.Zero, Vector3.UnitZ);
        var spawner = Spawner(new Vector3(0f, 0f, -6f));
        Assert.True(_rig.Flow.Host.RunUntil(() => spawner.Spawned != null, 6f, Frame));
        GameObject first = spawner.Spawned!;
        // The spawn is seen in the frame it happens, when the prop may already have grown a
        // little: one 0.02 s frame is 0.08 of the quarter second.
        Assert.InRange(first.Transform.LocalScale.X, 0f, 0.3f);

        _rig.Flow.Host.RunFor(0.26f, Frame);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        // Six seconds would be enough for another spawn, so the same object shows that a standing
        // prop holds the spawner back.
        _rig.Flow.Host.RunFor(6f, Frame);
        Assert.Same(first, spawner.Spawned);

        EngineObject.Destroy(first);
        _rig.Flow.Host.RunFor(5.3f, Frame);
        Assert.NotNull(spawner.Spawned);
        Assert.NotSame(first, spawner.Spawned);
    }

    [Fact]
    public void WithoutAMainCameraASpawnerDoesNothing()
    {
        // No camera is created here, and 8 s is well past the wait that would otherwise lead to a
        // spawn.
        var spawner = Spawner(new Vector3(0f, 0f, -6f));

        _rig.Flow.Host.RunFor(8f, Frame);

        Assert.Null(spawner.Spawned);
        Assert.DoesNotContain(_rig.Flow.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Error);
    }

    public void Dispose() => _rig.Dispose();
}
