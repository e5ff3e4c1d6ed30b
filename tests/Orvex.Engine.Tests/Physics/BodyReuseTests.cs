/*
 * Takes bodies and colliders out of a stepped physics world, through SetActive or Enabled, puts
 * them or new ones back, and checks that nothing of the earlier life shows. Each test builds its
 * own PhysicsFixture, lets the first life leave a state behind (sleep, static, an old size), and
 * then judges the next life by height, sleep state, contact lines or a downward ray. Changes made
 * while an object is out must be in force once the world steps again.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Physics;

/// <summary>
/// Objects that leave the world and come back (a pool's projectiles, pickups and pieces) get a spare physics body
/// and their last shapes again: each new life must be a clean one, whatever the body or the shapes did before.
/// </summary>
public class BodyReuseTests
{
    [Fact]
    public void ABoxTakenOutAsleepAndPutBackInTheAirWakesFallsAndLandsAgainLifeAfterLife()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var box = f.Box(new Vector3(0f, 0.5f, 0f));
        var journal = floor.GameObject.AddComponent<ContactJournal>();
        f.Seconds(2f);
        // A precondition: unless the box is asleep when taken out, the test would not cover a
        // sleeping body coming back.
        Assert.True(box.IsSleeping);

        for (int life = 0; life < 3; life++)
        {
            box.GameObject.SetActive(false);
            f.Steps(2);
            // Cleared while the box is out, so the enter line found below must come from this
            // life's landing.
            journal.Lines.Clear();
            // Moved before it is activated, so it enters the world in the air, at x = 0, 3 and 6
            // in turn.
            box.Transform.Position = new Vector3(life * 3f, 3f, 0f);
            box.GameObject.SetActive(true);

            f.Seconds(0.3f);
            // 0.3 s of fall is about 0.44 units, to roughly y = 2.56; a body still asleep would
            // hang at 3.
            Assert.True(box.Transform.Position.Y < 2.9f, $"life {life}: the box falls");
            f.Seconds(2f);
            Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
            Assert.Equal(life * 3f, box.Transform.Position.X, 2);
            Assert.Contains("Floor collision enter Box", journal.Lines);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void BodiesTakenOutAwakeOrAsleepAndHandedToNewBoxesInTheAirLetThemTakeAPushAndFall(bool asleepWhenTakenOut, bool handedOutTwice)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var resting = new List<RigidBody>();
        for (int i = 0; i < 4; i++)
        {
            resting.Add(f.Box(new Vector3(i * 1.01f, 0.5f, 0f)));
        }

        f.Seconds(asleepWhenTakenOut ? 3f : 0.1f);
        // Confirms that the wait really produced the state the theory row names, before the bodies
        // are given up.
        Assert.All(resting, box => Assert.Equal(asleepWhenTakenOut, box.IsSleeping));
        foreach (var box in resting)
        {
            box.GameObject.SetActive(false);
        }

        f.Steps(1);
        var boxes = new List<RigidBody>();
        for (int i = 0; i < 4; i++)
        {
            var box = f.Box(new Vector3(i * 2f, 3f, 5f), name: $"New {i}");
            if (handedOutTwice)
            {
                // As a template's hidden parts are: in the world for a moment, then out until they are shown.
                box.GameObject.SetActive(false);
                // No step runs between the two calls, so the body goes out and comes back within
                // the same moment.
                box.GameObject.SetActive(true);
            }

            // Pushed before the world has stepped with the new box, so the velocity must survive
            // its entry. VelocityChange ignores mass: the box starts at 4 units a second.
            box.AddForce(new Vector3(0f, 4f, 0f), ForceMode.VelocityChange);
            boxes.Add(box);
        }

        f.Steps(10);
        foreach (var box in boxes)
        {
            Assert.False(box.IsSleeping, $"{box.Name} sleeps at {box.Transform.Position}");
            // From y = 3: 4 * 0.2 up less 0.5 * 9.81 * 0.04 down gives about 3.6. A lost push
            // would leave it near 2.8.
            Assert.InRange(box.Transform.Position.Y, 3.4f, 3.8f); // 4 up against gravity for a fifth of a second
        }

        f.Seconds(3f);
        Assert.All(boxes, box => Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f));
    }

    [Fact]
    public void AStaticWallsBodyHandedToAFallingBoxLeavesTheBoxDynamicAndTheWallComesBackStaticAndSolid()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var wall = f.StaticBox(new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 2f));
        f.Steps(2);

        wall.Enabled = false; // its static body is spare now
        // Placed at x = 6, clear of the wall, so only the floor can stop its fall.
        var box = f.Box(new Vector3(6f, 3f, 0f));
        f.Seconds(2f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);

        box.GameObject.SetActive(false); // and the box's body is spare in turn
        wall.Enabled = true;
        f.Seconds(1f);
        // Exact equality is meant: a body left dynamic would have fallen during the second just
        // run.
        Assert.Equal(new Vector3(0f, 5f, 0f), wall.Transform.Position);
        Assert.True(f.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 20f));
        Assert.Same(wall, hit.Collider);
        // The wall is centred at y = 5 and 1 high, so its top face is at 5.5.
        Assert.Equal(5.5f, hit.Point.Y, 3);
        Assert.Null(hit.Collider.AttachedRigidbody);
    }

    [Fact]
    public void AColliderResizedOrRescaledWhileAwayComesBackWithItsNewSize()
    {
        var f = new PhysicsFixture();
        var resized = f.StaticBox(new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f), "Resized");
        var rescaled = f.StaticBox(new Vector3(5f, 0f, 0f), new Vector3(1f, 1f, 1f), "Rescaled");
        var kept = f.StaticBox(new Vector3(10f, 0f, 0f), new Vector3(1f, 1f, 1f), "Kept");
        f.Steps(1);

        foreach (var box in new[] { resized, rescaled, kept })
        {
            box.GameObject.SetActive(false);
        }

        // Both changes are made while the boxes are out of the world, one on the collider and one
        // on the transform; the third box is the control that keeps its shape.
        resized.Size = new Vector3(1f, 4f, 1f);
        rescaled.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        foreach (var box in new[] { resized, rescaled, kept })
        {
            box.GameObject.SetActive(true);
        }

        f.Steps(1);
        // Tops are half the height above y = 0: 4 high gives 2, 1 scaled by 2 gives 1, and the
        // untouched box gives 0.5.
        Assert.Equal(2f, TopOf(f, 0f), 3);
        Assert.Equal(1f, TopOf(f, 5f), 3);
        Assert.Equal(0.5f, TopOf(f, 10f), 3);
    }

    [Fact]
    public void ABallReenabledAfterASizeChangeInTheWorldKeepsTheNewSize()
    {
        var f = new PhysicsFixture();
        var ball = f.StaticBall(Vector3.Zero, 0.5f);
        f.Steps(1);
        // Changed while the ball is in the world and then stepped, so the shape in use is no
        // longer the one it was created with.
        ball.Radius = 2f;
        f.Steps(1);

        ball.Enabled = false;
        ball.Enabled = true;
        f.Steps(1);

        // A shape brought back from before the resize would put the top at 0.5.
        Assert.Equal(2f, TopOf(f, 0f), 3);
    }

    /// <summary>
    /// Height of the first surface under y = 20 at this x, with z = 0. The ray is 40 long and so
    /// reaches y = -20; a miss fails the test with the x in the message.
    /// </summary>
    private static float TopOf(PhysicsFixture f, float x)
    {
        Assert.True(f.Physics.Raycast(new Vector3(x, 20f, 0f), -Vector3.UnitY, out var hit, 40f), $"nothing at x = {x}");
        return hit.Point.Y;
    }
}
