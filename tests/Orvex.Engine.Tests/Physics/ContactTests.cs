/*
 * Attaches ContactJournal components to objects, steps a PhysicsFixture world and checks the
 * callbacks they record. Each journal line reads as receiver, kind, phase and other object, such
 * as "Floor collision enter Box", and Collisions keeps the records behind the collision lines.
 * Where order across objects matters, several journals write to one shared list. Journals are
 * attached before the contact begins, so that the enter is heard.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Physics;

/// <summary>Collision and trigger callbacks: when they come, what their records say, and who hears them.</summary>
public class ContactTests
{
    [Fact]
    public void AFallingBoxHearsTheFloorComeUpAtItAndTheFloorHearsTheBoxComeDown()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var box = f.Box(new Vector3(0f, 2f, 0f));
        var boxJournal = box.GameObject.AddComponent<ContactJournal>();
        var floorJournal = floor.GameObject.AddComponent<ContactJournal>();

        f.Seconds(1f);

        // The first record is the enter, which carries the speed of the impact; later ones are
        // stays.
        var seenByBox = boxJournal.Collisions[0];
        var seenByFloor = floorJournal.Collisions[0];
        Assert.Equal("Box collision enter Floor", boxJournal.Lines[0]);
        Assert.Equal("Floor collision enter Box", floorJournal.Lines[0]);
        // Relative velocity is the other's minus the receiver's. A fall of 1.5 units ends near 5.4
        // down, so the box sees the resting floor come at +5.4.
        Assert.True(seenByBox.RelativeVelocity.Y > 4f, $"the floor comes up at the box: {seenByBox.RelativeVelocity}");
        Assert.Equal(-seenByBox.RelativeVelocity, seenByFloor.RelativeVelocity);
        // The floor has no rigid body, so the record names it through its transform only.
        Assert.Null(seenByBox.RigidBody);
        Assert.Same(floor.Transform, seenByBox.Transform);
        Assert.Same(box, seenByFloor.RigidBody);
        Assert.NotEmpty(seenByBox.Contacts);
        Assert.All(seenByBox.Contacts, c => Assert.True(c.Normal.Y > 0.9f, "normals point at the receiver"));
        Assert.All(seenByFloor.Contacts, c => Assert.True(c.Normal.Y < -0.9f));
        Assert.All(seenByBox.Contacts, c => Assert.InRange(c.Point.Y, -0.1f, 0.1f));
        Assert.Contains(boxJournal.Lines, l => l == "Box collision stay Floor");
        // Records must not be reused between callbacks, or a receiver that keeps one would see it
        // change later.
        Assert.NotSame(boxJournal.Collisions[1], boxJournal.Collisions[2]);
    }

    [Fact]
    public void ACollisionWithADynamicBodyCarriesTheImpulseThatPushedTheReceiverAway()
    {
        var f = new PhysicsFixture();
        // Without gravity the boxes stay on one line and the only push comes from the hit.
        f.Physics.Gravity = Vector3.Zero;
        var left = f.Box(new Vector3(-1.5f, 0f, 0f), name: "Left");
        var right = f.Box(new Vector3(1.5f, 0f, 0f), name: "Right");
        var journal = right.GameObject.AddComponent<ContactJournal>();
        left.Velocity = new Vector3(6f, 0f, 0f);

        // The faces start 2 units apart and close at 6 a second, so they meet after about a third
        // of a second.
        f.Seconds(0.5f);

        var hit = journal.Collisions[0];
        // Seen from the resting right box, the left one comes at 6 - 0 along +x.
        Assert.Equal(6f, hit.RelativeVelocity.X, 1);
        Assert.True(right.Velocity.X > 1f);
        var total = Vector3.Zero;
        // Summed over enter and stays, because the push may be spread over several steps rather
        // than sit in the first record.
        foreach (var collision in journal.Collisions)
        {
            total += collision.Impulse;
        }

        Assert.True(total.X > 1f, $"the push on the right box points right: {total}");
    }

    [Fact]
    public void AKinematicBoxCrossingATriggerGivesOneEnterAStayPerStepInsideAndOneExit()
    {
        var f = new PhysicsFixture();
        var trigger = f.Trigger(Vector3.Zero, new Vector3(2f, 2f, 2f));
        var mover = f.Box(new Vector3(-3f, 0f, 0f), kinematic: true, size: 0.5f, name: "Mover");
        var lines = new List<string>();
        // Both sides write to one list; the lines are told apart below by the receiver's name at
        // their start.
        trigger.GameObject.AddComponent<ContactJournal>().Lines = lines;
        mover.GameObject.AddComponent<ContactJournal>().Lines = lines;

        for (int i = 0; i < 60; i++)
        {
            // Moves from x = -2.9 to 3 in steps of 0.1, so it starts and ends well outside the
            // trigger.
            mover.MovePosition(new Vector3(-3f + 0.1f * (i + 1), 0f, 0f));
            f.Steps(1);
        }

        var seenByTrigger = lines.FindAll(l => l.StartsWith("Trigger", StringComparison.Ordinal));
        Assert.Equal("Trigger trigger enter Mover", seenByTrigger[0]);
        Assert.Equal("Trigger trigger exit Mover", seenByTrigger[^1]);
        int stays = seenByTrigger.FindAll(l => l.EndsWith("stay Mover", StringComparison.Ordinal)).Count;
        // With the enter first and the exit last, each line between must be a stay, which rules
        // out a second enter or exit midway.
        Assert.Equal(seenByTrigger.Count - 2, stays);
        // They overlap while the centres are less than 1 + 0.25 apart, from x = -1.25 to 1.25.
        // That is about 25 steps, and the range allows for the edges.
        Assert.InRange(stays, 22, 26); // 2.5 units inside at 0.1 a step
        // The mover must hear as many callbacks as the trigger does.
        Assert.Equal(seenByTrigger.Count, lines.FindAll(l => l.StartsWith("Mover", StringComparison.Ordinal)).Count);
        Assert.Contains("Mover trigger enter Trigger", lines);
    }

    [Fact]
    public void AReceiverThatDoesNotWantStaysHearsOnlyEnterAndExit()
    {
        var f = new PhysicsFixture();
        var trigger = f.Trigger(Vector3.Zero, new Vector3(2f, 2f, 2f));
        var mover = f.Box(new Vector3(-3f, 0f, 0f), kinematic: true, size: 0.5f, name: "Mover");
        var journal = trigger.GameObject.AddComponent<ContactJournal>();
        // Set before the first step; the same crossing as in the test above then leaves just two
        // lines.
        journal.WantsStay = false;

        for (int i = 0; i < 60; i++)
        {
            mover.MovePosition(new Vector3(-3f + 0.1f * (i + 1), 0f, 0f));
            f.Steps(1);
        }

        Assert.Equal(new[] { "Trigger trigger enter Mover", "Trigger trigger exit Mover" }, journal.Lines);
    }

    [Fact]
    public void ABoundingBoxOverlapIsNotATriggerOverlap()
    {
        var f = new PhysicsFixture();
        var ball = f.StaticBall(Vector3.Zero, 1f, "Ball");
        ball.IsTrigger = true;
        var journal = ball.GameObject.AddComponent<ContactJournal>();
        // In the corner of the ball's box, outside the ball itself.
        f.Box(new Vector3(0.95f, 0.95f, 0.95f), kinematic: true, size: 0.1f);

        f.Steps(3);

        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void TakingABodyOutOfTheWorldEndsItsContactsWithoutAnExit()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var trigger = f.Trigger(new Vector3(5f, 0.5f, 0f), new Vector3(2f, 2f, 2f));
        var box = f.Box(new Vector3(0f, 0.5f, 0f));
        var inTrigger = f.Box(new Vector3(5f, 0.5f, 0f), kinematic: true, size: 0.5f, name: "Visitor");
        var floorJournal = floor.GameObject.AddComponent<ContactJournal>();
        var triggerJournal = trigger.GameObject.AddComponent<ContactJournal>();
        // Both contacts must be running before the bodies leave, which the two checks below
        // confirm.
        f.Seconds(0.5f);
        Assert.Contains("Floor collision enter Box", floorJournal.Lines);
        Assert.Contains("Trigger trigger enter Visitor", triggerJournal.Lines);

        // Two ways out are covered: deactivating the object, and destroying it at once.
        box.GameObject.SetActive(false);
        EngineObject.DestroyImmediate(inTrigger.GameObject);
        // Cleared after the removal, so the checks below cover what the following half second of
        // steps brings.
        floorJournal.Lines.Clear();
        triggerJournal.Lines.Clear();
        f.Seconds(0.5f);

        Assert.DoesNotContain(floorJournal.Lines, l => l.Contains("Box", StringComparison.Ordinal));
        Assert.Empty(triggerJournal.Lines);
    }

    [Fact]
    public void TheCollisionMatrixLetsABoxFallThroughAFloorOnALayerItIgnores()
    {
        var f = new PhysicsFixture();
        var layers = f.Physics.Layers;
        int world = layers.NameToLayer("World");
        int ragdoll = layers.NameToLayer("Ragdoll");
        // Set for the pair in one order and read back at the end in the other, since the rule
        // holds both ways.
        layers.IgnoreLayerCollision(world, ragdoll);
        var floor = f.Floor();
        floor.GameObject.Layer = world;
        var ghost = f.Box(new Vector3(0f, 2f, 0f), name: "Ghost");
        ghost.GameObject.Layer = ragdoll;
        // The control: it stays on the layer it was created with, so the floor must still carry
        // it.
        var solid = f.Box(new Vector3(3f, 2f, 0f), name: "Solid");
        var journal = floor.GameObject.AddComponent<ContactJournal>();

        f.Seconds(1.5f);

        // 1.5 s of free fall is about 11 units, far below the floor.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
        Assert.DoesNotContain(journal.Lines, l => l.Contains("Ghost", StringComparison.Ordinal));
        Assert.True(layers.GetIgnoreLayerCollision(ragdoll, world));
    }

    [Fact]
    public void CallbacksReachTheBodysObjectTooAndSkipAReceiverDestroyedByAnEarlierOne()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var root = f.World.CreateGameObject("Crate");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        root.AddComponent<RigidBody>();
        // The collider sits on the child and the rigid body on the root, so one contact concerns
        // two objects.
        var part = f.World.CreateGameObject("Lid", root.Transform);
        part.AddComponent<BoxCollider>();
        var lines = new List<string>();
        var lidJournal = part.AddComponent<ContactJournal>();
        var killer = root.AddComponent<ContactJournal>();
        // Added after killer on the same object, so that killer hears the first event before it.
        var victim = root.AddComponent<ContactJournal>();
        lidJournal.Lines = killer.Lines = victim.Lines = lines;
        // Destroys the second receiver in the middle of the delivery of an event, when it is next
        // in turn.
        killer.OnEvent = (_, _) => EngineObject.DestroyImmediate(victim);

        f.Seconds(1f);

        // The collider's own object is told first, then the object that holds the body.
        Assert.Equal("Lid collision enter Floor", lines[0]);
        Assert.Equal("Crate collision enter Floor", lines[1]);
        Assert.True(victim.IsDestroyed);
        // Equal counts show that only killer wrote for the crate: one line from victim would put
        // the crate ahead by one.
        Assert.Equal(lines.FindAll(l => l.StartsWith("Lid", StringComparison.Ordinal)).Count, lines.FindAll(l => l.StartsWith("Crate", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void TheSameSceneGivesTheSameCallbacksInTheSameOrder()
    {
        // Builds the whole scene anew on each call and returns the lines of all its journals in
        // the order they were written. Sharing one list makes the order between objects part of
        // the comparison.
        static List<string> Run()
        {
            var f = new PhysicsFixture();
            var lines = new List<string>();
            var floor = f.Floor();
            floor.GameObject.AddComponent<ContactJournal>().Lines = lines;
            // A thin slab above the floor that the boxes fall through, so trigger callbacks are
            // mixed in with the collisions.
            var trigger = f.Trigger(new Vector3(0f, 1f, 0f), new Vector3(6f, 0.5f, 6f));
            trigger.GameObject.AddComponent<ContactJournal>().Lines = lines;
            for (int i = 0; i < 12; i++)
            {
                // Four columns by three rows, with i / 4 an integer division: box 11 starts at
                // (1.5, 9.7, 1). The rising heights spread the landings over time and make the
                // boxes pile up.
                var box = f.Box(new Vector3((i % 4) - 1.5f, 2f + i * 0.7f, (i / 4) - 1f), size: 0.6f, name: $"Box{i}");
                box.GameObject.AddComponent<ContactJournal>().Lines = lines;
                // The spin differs from box to box, so they tumble and meet in many ways instead
                // of landing flat.
                box.AngularVelocity = new Vector3(i * 0.3f, 0f, 0.2f);
            }

            f.Seconds(3f);
            return lines;
        }

        var first = Run();
        var second = Run();
        // Makes sure there is enough to compare; two empty lists would be equal as well.
        Assert.True(first.Count > 100);
        Assert.Equal(first, second);
    }
}
