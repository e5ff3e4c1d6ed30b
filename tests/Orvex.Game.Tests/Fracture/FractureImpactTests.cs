using System.Numerics;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Hosting;
using Orvex.Engine.Physics;

namespace Orvex.Game.Tests.Fracture;

/// <summary>
/// A fractured object floating in the physics world (no gravity, nothing else touching it) struck by bodies: how it
/// measures the blow and breaks by itself.
/// </summary>
public sealed class FractureImpactTests
{
    private const float Dt = 0.02f;
    private readonly HeadlessHost _host = new(new Orvex.Engine.WorldOptions { LogSinks = [], FixedDeltaTime = Dt, RandomSeed = 1 });
    private readonly SoundLog _sounds = new();

    public FractureImpactTests()
    {
        _host.World.Services.Set<IOneShotSounds>(_sounds);
    }

    private ChunkGrid Floating(int size, Vector3 at, float selfBreakForce, float mass = 100f)
    {
        var grid = new ChunkGrid(_host.World, size, size, size, at, mass: mass, selfBreakForce: selfBreakForce);
        grid.Root.GetComponent<RigidBody>()!.UseGravity = false;
        return grid;
    }

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _host.Step(Dt);
        }
    }

    private RigidBody Ball(Vector3 at, Vector3 velocity, float mass, params Vector3[] spheres)
    {
        var ball = _host.World.CreateGameObject("Ball");
        ball.Transform.Position = at;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = mass;
        body.UseGravity = false;
        foreach (Vector3 centre in spheres.Length == 0 ? [Vector3.Zero] : spheres)
        {
            var sphere = ball.AddComponent<SphereCollider>();
            sphere.Radius = 0.1f;
            sphere.Center = centre;
        }

        body.Velocity = velocity;
        return body;
    }

    [Fact]
    public void AHeadOnBlowMeasuresAPositiveForceOfTheStrikersMassTimesItsSpeed()
    {
        var grid = Floating(2, new Vector3(0f, 0.5f, 0f), 1000f);
        Ball(new Vector3(1.5f, 0.5f, 0f), new Vector3(-10f, 0f, 0f), mass: 2f);

        Assert.True(_host.RunUntil(() => grid.Fracture.force != 0f, 2f, Dt));

        Assert.InRange(grid.Fracture.force, 18f, 21f);
        Assert.True(grid.Fracture.normal.X < 0f, "the normal points from the striker into the object");
        Assert.False(grid.Fracture.fractureActivated);
    }

    [Fact]
    public void AnObliqueBlowCountsOnlyItsPartAlongTheNormalSoItCannotBreakWhatAHeadOnOneWould()
    {
        var grid = Floating(2, new Vector3(0f, 0.5f, 0f), 15f);
        // 10 units per second, at 53 degrees to the right face's normal: 6 into the face, 8 along it.
        Ball(new Vector3(1.2f, 0.5f, 0.9f), new Vector3(-6f, 0f, -8f), mass: 2f);

        Assert.True(_host.RunUntil(() => grid.Fracture.force != 0f, 1f, Dt));
        Steps(5);

        // Head on, the same striker measures 20 (the test above).
        Assert.InRange(grid.Fracture.force, 0.5f, 14.9f);
        Assert.False(grid.Fracture.fractureActivated);
    }

    [Fact]
    public void AHardBlowBreaksTheObjectOnceAndTheStrikerKeepsItsSpeed()
    {
        var grid = Floating(2, new Vector3(0f, 0.5f, 0f), 30f);
        grid.Fracture.onBreakSound = "crack";
        // Two spheres side by side: two contacts that go on together in the same steps.
        var ball = Ball(new Vector3(1.5f, 0.5f, 0f), new Vector3(-12f, 0f, 0f), 4f, new Vector3(0f, 0.15f, 0f), new Vector3(0f, -0.15f, 0f));

        Assert.True(_host.RunUntil(() => grid.Fracture.fractureActivated, 2f, Dt));
        Assert.InRange(ball.Velocity.X, -13f, -11f);
        Steps(3);

        Assert.Single(_sounds.Played, s => s == "crack");
        Assert.All(grid.All, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.NotEmpty(grid.Fracture.contactPoints!);
    }

    [Fact]
    public void AVelocityRecordedForOneStrikerIsNeverPutOnAnother()
    {
        var target = Floating(2, new Vector3(0f, 0.5f, 0f), 50f);
        // First a light ball taps the front face going backward: its velocity is recorded.
        var tap = Ball(new Vector3(0f, 0.5f, 1f), new Vector3(0f, 0f, -2f), mass: 0.2f);
        Steps(20);
        Assert.False(target.Fracture.fractureActivated);
        Orvex.Engine.Scenes.EngineObject.Destroy(tap.GameObject);
        Steps(1);
        // Then a breakable block of its own (it records nothing) strikes the right face hard.
        var striker = Floating(1, new Vector3(2f, 0.5f, 0f), 1e9f, mass: 5f);
        var block = striker.Root.GetComponent<RigidBody>()!;
        block.Velocity = new Vector3(-15f, 0f, 0f);

        Assert.True(_host.RunUntil(() => target.Fracture.fractureActivated, 2f, Dt));

        Assert.True(MathF.Abs(block.Velocity.Z) < 1f, $"the block took the tapping ball's velocity: {block.Velocity}");
    }

    private sealed class SoundLog : IOneShotSounds
    {
        public List<string> Played { get; } = new();

        public void PlayOneShot(string clip, Vector3 position, float volume) => Played.Add(clip);
    }
}
