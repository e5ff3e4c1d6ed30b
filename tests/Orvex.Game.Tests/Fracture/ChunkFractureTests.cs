/*
 * Breaks ChunkGrid objects through direct calls to ActivateFracture and checks what becomes of the
 * root and its chunks. A test builds a grid, activates it with a push and optional contact points,
 * runs some steps of the headless host and then reads the chunks' bodies, joints and flags. The
 * push is compared with the velocity the chunks end up with, so the numbers in the assertions are
 * speeds.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Hosting;

namespace Orvex.Game.Tests.Fracture;

public sealed class ChunkFractureTests
{
    private const float Dt = 0.02f;
    private readonly HeadlessHost _host = new(new Orvex.Engine.WorldOptions { LogSinks = [], FixedDeltaTime = Dt, RandomSeed = 1 });

    private PhysicsWorld Physics => PhysicsWorld.Of(_host.World);

    /// <summary>
    /// Each step advances the host by Dt, which is also its fixed time step, so 100 steps cover 2
    /// seconds.
    /// </summary>
    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _host.Step(Dt);
        }
    }

    /// <summary>
    /// The box is 1 unit high with its centre at y = -0.5, so its top lies at y = 0. A grid two
    /// cells high rests on it when its root is at y = 0.5.
    /// </summary>
    private void Floor()
    {
        var floor = _host.World.CreateGameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
    }

    /// <summary>
    /// 5 * 4 * 2 gives 40 chunks, and a mass of 100 shared among them is 2.5 each. The root keeps
    /// the full 100 while it is intact.
    /// </summary>
    [Fact]
    public void PreparingGivesEachChunkItsShareOfTheMassAndHidesItUntilActivated()
    {
        var grid = new ChunkGrid(_host.World, 5, 4, 2, new Vector3(0f, 5f, 0f), mass: 100f);

        Assert.True(grid.Fracture.fractureInitialized);
        Assert.Equal(40, grid.Fracture.Chunks.Count);
        Assert.All(grid.All, c => Assert.Equal(2.5f, c.GameObject.GetComponent<RigidBody>()!.Mass));
        Assert.All(grid.All, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(100f, grid.Root.GetComponent<RigidBody>()!.Mass);
    }

    [Fact]
    public void ActivatingWithoutAnImpulseShowsTheChunksDropsTheIntactFormAndPushesNone()
    {
        var grid = new ChunkGrid(_host.World, 2, 2, 2, new Vector3(0f, 5f, 0f));

        grid.Fracture.ActivateFracture(Vector3.Zero, [new Vector3(0f, 5f, 0f)]);
        Steps(1);

        Assert.True(grid.Fracture.fractureActivated);
        Assert.Null(grid.Root.GetComponent<RigidBody>());
        Assert.Null(grid.Root.GetComponent<BoxCollider>());
        Assert.Null(grid.Root.GetComponent<MeshRenderer>());
        Assert.All(grid.All, c => Assert.True(c.GameObject.ActiveSelf));
        // Falling only: no chunk moves sideways.
        Assert.All(grid.All, c => Assert.Equal(0f, new Vector2(c.GameObject.GetComponent<RigidBody>()!.Velocity.X, c.GameObject.GetComponent<RigidBody>()!.Velocity.Z).Length(), 3));
    }

    /// <summary>
    /// The chunk at (1, 1, 1) has its centre at (0.25, 5.25, 0.25), so the contact lies 0.15 above
    /// it, and a sideways push there also turns the chunk.
    /// </summary>
    [Fact]
    public void AHitPushesTheChunksAtTheContactAwayFromItEachOnceAndSpinsThem()
    {
        var grid = new ChunkGrid(_host.World, 2, 2, 2, new Vector3(0f, 5f, 0f));
        // Two contact points on the right face, both next to the chunk at the top right front, above its middle.
        Vector3 face = new(0.5f, 5.4f, 0.25f);
        Vector3 push = new(-4f, 0f, 0f);

        grid.Fracture.ActivateFracture(push, [face, face + new Vector3(0f, 0.05f, 0f)]);
        Steps(1);

        RigidBody hit = grid.Body(1, 1, 1);
        // Compared as a whole number: one push gives about -4, whereas a push for each of the two
        // contacts would give about -8.
        Assert.Equal(-4f, hit.Velocity.X, 0);
        Assert.True(hit.AngularVelocity.Length() > 0.1f, "a push off the centre spins the chunk");
        RigidBody far = grid.Body(0, 0, 0);
        Assert.Equal(0f, far.Velocity.X, 3);
        Assert.DoesNotContain(face, grid.Fracture.debugInvalidPoints);
    }

    /// <summary>
    /// The contact is 9.5 units from the nearest face of the grid, so it is noted in
    /// debugInvalidPoints and the push goes to the chunks around the root. The bound of 4 leaves
    /// room below the push of 6.
    /// </summary>
    [Fact]
    public void ContactPointsFarFromEveryChunkPushTheChunksAroundTheRootInstead()
    {
        var grid = new ChunkGrid(_host.World, 2, 2, 2, new Vector3(0f, 5f, 0f));
        Vector3 far = new(10f, 5f, 0f);

        grid.Fracture.ActivateFracture(new Vector3(0f, 6f, 0f), [far]);
        Steps(1);

        Assert.Contains(far, grid.Fracture.debugInvalidPoints);
        Assert.All(grid.All, c => Assert.True(c.GameObject.GetComponent<RigidBody>()!.Velocity.Y > 4f));
    }

    /// <summary>
    /// Null contact points still push the chunks. The upper bound of 6.1 exposes a second push,
    /// which would bring them to about 12.
    /// </summary>
    [Fact]
    public void ABrokenObjectIgnoresLaterActivationsSoItsChunksArePushedOnce()
    {
        var grid = new ChunkGrid(_host.World, 2, 2, 2, new Vector3(0f, 5f, 0f));

        grid.Fracture.ActivateFracture(new Vector3(0f, 6f, 0f), null);
        grid.Fracture.ActivateFracture(new Vector3(0f, 6f, 0f), null);
        Steps(1);

        Assert.All(grid.All, c => Assert.InRange(c.GameObject.GetComponent<RigidBody>()!.Velocity.Y, 4f, 6.1f));
    }

    [Fact]
    public void WeldedChunksHoldAtRestOnTheFloorAndComeApartWhenPushedHard()
    {
        Floor();
        var resting = new ChunkGrid(_host.World, 2, 2, 2, new Vector3(-3f, 0.5f, 0f), jointBreakForce: 40f, mass: 8f);
        var struck = new ChunkGrid(_host.World, 2, 2, 2, new Vector3(3f, 0.5f, 0f), jointBreakForce: 40f, mass: 8f);
        resting.Fracture.ActivateFracture(Vector3.Zero, null);
        // The contact is the middle of the back face of chunk (1, 1, 0), 0.25 from that face's
        // edges. A size of 0.1 keeps the push on this one chunk, so its welds have to take the
        // strain.
        struck.Fracture.sphereContactPointSize = 0.1f;
        struck.Fracture.ActivateFracture(new Vector3(0f, 0f, 8f), [new Vector3(3.25f, 0.75f, -0.5f)]);
        Steps(100);

        Assert.All(resting.All, c => Assert.True(c.GameObject.GetComponent<RigidBody>()!.JointCount > 0));
        Assert.All(resting.All, c => Assert.False(c.isBrokenOff));
        Assert.Equal(0, struck.Body(1, 1, 0).JointCount);
        Assert.True(struck.Chunks[1, 1, 0].isBrokenOff);
    }

    /// <summary>
    /// In a grid of 3 * 3 * 3 the middle chunk alone has a neighbour on all six sides. Chunk (0, 1,
    /// 1) has none on its left, so it must move freely.
    /// </summary>
    [Fact]
    public void AChunkWalledInOnAllSixSidesStaysStillWithItsCollidersOff()
    {
        var grid = new ChunkGrid(_host.World, 3, 3, 3, new Vector3(0f, 5f, 0f));
        grid.Fracture.ActivateFracture(Vector3.Zero, null);
        Steps(3);

        ChunkRuntimeInfo inner = grid.Chunks[1, 1, 1];
        Assert.True(inner.GameObject.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(inner.collidersEnabled);
        Assert.False(inner.GameObject.GetComponent<BoxCollider>()!.Enabled);
        // Without joints it has broken off, and still it stays walled in.
        Assert.True(inner.isBrokenOff);
        Assert.False(grid.Chunks[0, 1, 1].GameObject.GetComponent<RigidBody>()!.IsKinematic);
    }

    /// <summary>
    /// All 12 chunks break off, yet maxBreakOffEffects limits the copies of the effect to 3. They
    /// are counted by name among the scene's root objects.
    /// </summary>
    [Fact]
    public void EveryChunkThatBreaksOffTellsItsRootButOneBreakPlaysOnlyAFewEffects()
    {
        var effect = _host.World.CreateTemplate("Puff");
        var grid = new ChunkGrid(_host.World, 3, 2, 2, new Vector3(0f, 5f, 0f));
        grid.Fracture.onFractureVFX = effect;
        grid.Fracture.maxBreakOffEffects = 3;
        grid.Fracture.ActivateFracture(new Vector3(0f, 3f, 0f), null);
        Steps(2);

        Assert.All(grid.All, c => Assert.True(c.isBrokenOff));
        var roots = new List<Orvex.Engine.Scenes.GameObject>();
        _host.World.Scenes.ActiveScene!.GetRootGameObjects(roots);
        Assert.Equal(3, roots.Count(r => r.Name.StartsWith("Puff", StringComparison.Ordinal)));
    }
}
