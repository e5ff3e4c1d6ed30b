/*
 * Sets up a headless world with physics for the tests and offers short builders for the objects
 * they need. The constructor creates the host first, and the world, the physics and the step
 * length are all reached through it. Tests place objects, advance time with Steps or Seconds and
 * then read the results. ContactJournal is added to an object to turn its trigger and collision
 * callbacks into text lines that a test can compare.
 */
using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Physics;

/// <summary>A headless world with its physics and builders for floors, boxes and balls.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        Host = TestWorlds.Host(out var log);
        Log = log;
        // World reads through Host, so Host has to be assigned before this line.
        Physics = PhysicsWorld.Of(World);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public World World => Host.World;

    public PhysicsWorld Physics { get; }

    public float Dt => World.Time.FixedDeltaTime;

    /// <summary>A static slab whose top face is at y = <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, float size = 40f)
    {
        var floor = World.CreateGameObject("Floor");
        // The slab is 1 thick, so its centre lies 0.5 below the wanted top: a top of 0 puts it at
        // y = -0.5.
        floor.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return box;
    }

    /// <summary>
    /// Builds a cube with the given edge length. The body is added and set up before its collider.
    /// </summary>
    public RigidBody Box(Vector3 position, float mass = 1f, bool kinematic = false, float size = 1f, string name = "Box")
    {
        var gameObject = World.CreateGameObject(name);
        gameObject.Transform.Position = position;
        var body = gameObject.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        gameObject.AddComponent<BoxCollider>().Size = new Vector3(size);
        return body;
    }

    /// <summary>
    /// Without a RigidBody on the object the collider is static; StaticBox works the same way.
    /// </summary>
    public SphereCollider StaticBall(Vector3 position, float radius, string name = "Ball")
    {
        var gameObject = World.CreateGameObject(name);
        gameObject.Transform.Position = position;
        var sphere = gameObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public BoxCollider StaticBox(Vector3 position, Vector3 size, string name = "Wall")
    {
        var gameObject = World.CreateGameObject(name);
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public BoxCollider Trigger(Vector3 position, Vector3 size, string name = "Trigger")
    {
        var box = StaticBox(position, size, name);
        // The flag is set on a collider that already exists, so the collider must accept the
        // change after creation.
        box.IsTrigger = true;
        return box;
    }

    /// <summary>Runs exactly <paramref name="steps"/> fixed steps (one per frame of one fixed step).</summary>
    public void Steps(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            Host.Step(Dt);
        }
    }

    /// <summary>
    /// Rounds up to whole steps: 1.5 steps' worth of time runs 2. The small subtraction absorbs
    /// float error, so that a quotient of 50.00001 gives 50 steps and not 51. Zero seconds run no
    /// step.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds / Dt - 1e-4f));
}

/// <summary>Writes every contact callback of its object into a shared journal, as "name event other".</summary>
internal sealed class ContactJournal : Behaviour, IContactReceiver
{
    /// <summary>
    /// Can be replaced, so that several journals may write into one list and keep the order of
    /// events across objects.
    /// </summary>
    public List<string> Lines { get; set; } = new();

    public List<Collision> Collisions { get; } = new();

    public bool WantsStay { get; set; } = true;

    /// <summary>
    /// Runs after the line was added, so a handler already finds the event in Lines.
    /// </summary>
    public Action<ContactJournal, string>? OnEvent { get; set; }

    /// <summary>
    /// Passes the test's choice on to the physics through the receiver interface.
    /// </summary>
    public bool ReceivesStay => WantsStay;

    public void OnTriggerEnter(Collider other) => Write("trigger enter", other.Name);

    public void OnTriggerStay(Collider other) => Write("trigger stay", other.Name);

    public void OnTriggerExit(Collider other) => Write("trigger exit", other.Name);

    public void OnCollisionEnter(Collision collision) => Record("collision enter", collision);

    public void OnCollisionStay(Collision collision) => Record("collision stay", collision);

    public void OnCollisionExit(Collision collision) => Record("collision exit", collision);

    private void Record(string what, Collision collision)
    {
        // Collisions go into both lists, the object first, so OnEvent sees it there too. Trigger
        // events call Write directly and leave Collisions untouched.
        Collisions.Add(collision);
        Write(what, collision.GameObject.Name);
    }

    private void Write(string what, string other)
    {
        // Gives lines such as "A collision enter B", with this object's name in front.
        Lines.Add($"{Name} {what} {other}");
        OnEvent?.Invoke(this, what);
    }
}
