/*
 * Checks which obstacles a swipe force sweeps sideways, in what direction and after what delay.
 * The constructor leaves the camera at the origin looking along +z and gives the player one
 * character with a transform. A test places obstacles and walls, puts a swipe request on the
 * character, directly or through the console commands, and runs for a set time. A request stays on
 * its entity until the sweep, so its presence tells whether the delay has passed, and the
 * velocities tell who was swept.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Fracture;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Props;

public sealed class SwipeForceTests : IDisposable
{
    /// <summary>
    /// Shared by the config and the range test, so the distances tried there stay on either side of
    /// the configured limit.
    /// </summary>
    private const float Reach = 10f;

    private readonly FlowRig _flow = new();
    private readonly PhysicsWorld _physics;
    private readonly GameEntity _character;

    public SwipeForceTests()
    {
        _physics = PhysicsWorld.Of(_flow.World);
        _flow.Container.Bind<PhysicsWorld>().FromInstance(_physics);
        _flow.World.CreateGameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        _flow.Container.Bind<CameraService>().FromInstance(new CameraService(_flow.World, _flow.Contexts));
        _flow.Container.BindInstance(new SwipeForceConfig
        {
            force = 50f,
            maxDistance = Reach,
            dotOverDistance = new Curve(new CurveKey(0f, 0.5f), new CurveKey(1f, 0.5f)),
            blockingLayer = _physics.Layers.GetMask("World"),
        });
        _flow.Container.Bind<FrameTimer>().AsSingle();
        _flow.Container.Bind<SwipeForceConsoleCommands>().AsSingle();
        // Added ahead of the swipe systems, so the time they compare with a request's is that of
        // the current step.
        _flow.Steps.Add(new TimerRefreshSystem(_flow.Container.Resolve<FrameTimer>()));
        _flow.Steps.Add(new SwipeForceSystems(_flow.Contexts));
        _flow.Start();

        var player = _flow.Contexts.game.CreateEntity();
        player.isPlayer = true;
        _character = _flow.Contexts.game.CreateEntity();
        _character.AddTarget(player);
        _character.AddCharacter(new CharacterConfig());
        _character.AddTransform(_flow.World.CreateGameObject("Character").Transform);
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// The clock that requests are stamped with; it moves only when the flow steps.
    /// </summary>
    private float Now => _flow.Container.Resolve<FrameTimer>().ScaledTime;

    /// <summary>
    /// Builds the object and its entity by hand, with gravity off so that any velocity comes from
    /// the sweep.
    /// </summary>
    private (GameEntity Entity, RigidBody Body) Obstacle(Vector3 at, bool kinematic = false)
    {
        var gameObject = _flow.World.CreateGameObject("Obstacle");
        gameObject.Layer = _physics.Layers.NameToLayer("Obstacle");
        gameObject.Transform.Position = at;
        gameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = gameObject.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        var entity = _flow.Contexts.game.CreateEntity();
        entity.isObstacle = true;
        entity.AddRigidBody(body);
        entity.AddTransform(gameObject.Transform);
        // Links the object back to its entity, so that the entity can be reached from the
        // collider.
        gameObject.AddComponent<GameObjectEntity>().Entity = entity;
        return (entity, body);
    }

    private void Wall(Vector3 at)
    {
        var wall = _flow.World.CreateGameObject("Wall");
        wall.Layer = _physics.Layers.NameToLayer("World");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.2f);
    }

    /// <summary>
    /// Rounds before the cast, which alone would lose a step when the division lands just below a
    /// whole number.
    /// </summary>
    private void RunFor(float seconds) => _flow.Run((int)MathF.Round(seconds / FlowRig.FixedStep));

    [Fact]
    public void ASwipeLeftSweepsTheCratesInViewToTheScreenLeftAfterItsDelayButNotThoseBehindAWall()
    {
        var (ahead, aheadBody) = Obstacle(new Vector3(0f, 0f, 4f), kinematic: true);
        var (behindCrate, behindCrateBody) = Obstacle(new Vector3(0f, 0f, 6f));
        // About 39° off the view with a dot product near 0.78, this crate is inside the cone, so
        // only the wall can spare it.
        var (_, shieldedBody) = Obstacle(new Vector3(4f, 0f, 5f));
        // The line from the origin to (4, 0, 5) crosses z = 4 at x = 3.2, the middle of this wall.
        // Being 3 wide, it starts at x = 1.7 and leaves the crates straight ahead open.
        Wall(new Vector3(3.2f, 0f, 4f));
        var (_, asideBody) = Obstacle(new Vector3(6f, 0f, 0f));
        Wall(new Vector3(0f, 0f, 7f)); // a wall behind a crate does not hide it
        var (_, backBody) = Obstacle(new Vector3(0f, 0f, -4f));
        _flow.Step();

        _flow.Container.Resolve<SwipeForceConsoleCommands>().SwipeLeft();
        // After 0.3 s the request still waits and nothing has moved; 0.2 s later the sweep is
        // done, so the delay ends between the two checks.
        RunFor(0.3f);
        Assert.True(_character.hasSwipeForceRequest);
        Assert.Equal(Vector3.Zero, behindCrateBody.Velocity);

        RunFor(0.2f);
        Assert.False(_character.hasSwipeForceRequest);
        // This crate started out kinematic and could not have been moved by a force, so the sweep
        // has to release it first.
        Assert.False(aheadBody.IsKinematic);
        foreach (RigidBody swept in new[] { aheadBody, behindCrateBody })
        {
            // Looking along +z in a left-handed world, the screen's left is −x; a step of 50 gives 1 unit/s.
            Assert.InRange(swept.Velocity.X, -1.01f, -0.99f);
            Assert.InRange(swept.Velocity.Y, 0f, 0.5f);
        }

        foreach (RigidBody spared in new[] { shieldedBody, asideBody, backBody })
        {
            Assert.Equal(Vector3.Zero, spared.Velocity);
        }

        Assert.Equal(PlayerLeft(), Vector3.Normalize(new Vector3(aheadBody.Velocity.X, 0f, aheadBody.Velocity.Z)), new Vector3Comparer(0.01f));
    }

    /// <summary>The screen-left direction of the camera: the view turned about up by −90°.</summary>
    private static Vector3 PlayerLeft() => -Vector3.UnitX;

    /// <summary>
    /// The limit is inclusive and counts to the obstacle's position: at 10.05 the near face of the
    /// 0.5 box is at 9.8, within reach, and yet it is spared.
    /// </summary>
    [Theory]
    [InlineData(Reach, true)]
    [InlineData(Reach + 0.05f, false)]
    public void AnObstacleAtTheReachIsSweptAndOneJustBeyondIsNot(float distance, bool swept)
    {
        var (_, body) = Obstacle(new Vector3(0f, 0f, distance));
        _character.ReplaceSwipeForceRequest(ESwipeDirection.Rigth, Now);
        RunFor(0.5f);

        Assert.Equal(swept, body.Velocity.X > 0.9f);
    }

    [Fact]
    public void AGrabbedOrDeadObstacleIsNeverSweptAndARequesterWithoutATransformKeepsItsRequest()
    {
        var (held, heldBody) = Obstacle(new Vector3(0f, 0f, 3f));
        held.isGrabbed = true;
        var (dead, deadBody) = Obstacle(new Vector3(1f, 0f, 3f));
        dead.isDead = true;
        // This entity has a request but no transform to sweep from, so its request is still there
        // after the delay while the character's is gone.
        var still = _flow.Contexts.game.CreateEntity();
        still.ReplaceSwipeForceRequest(ESwipeDirection.Left, Now);
        _character.ReplaceSwipeForceRequest(ESwipeDirection.Left, Now);
        RunFor(0.5f);

        Assert.Equal(Vector3.Zero, heldBody.Velocity);
        Assert.Equal(Vector3.Zero, deadBody.Velocity);
        Assert.False(_character.hasSwipeForceRequest);
        Assert.True(still.hasSwipeForceRequest);
    }

    [Fact]
    public void ASecondRequestPostponesTheSweepToItsOwnDelay()
    {
        var (_, body) = Obstacle(new Vector3(0f, 0f, 3f));
        _character.ReplaceSwipeForceRequest(ESwipeDirection.Left, Now);
        RunFor(0.2f);
        _character.ReplaceSwipeForceRequest(ESwipeDirection.Left, Now);
        // Now 0.5 s have passed since the first request, enough for a sweep, but only 0.3 s since
        // the second, which has replaced it.
        RunFor(0.3f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(_character.hasSwipeForceRequest);

        // Brings the second request to 0.46 s, past its delay.
        RunFor(0.16f);
        Assert.False(_character.hasSwipeForceRequest);
        Assert.True(body.Velocity.X < -0.9f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
