/*
 * Moves bodies through trigger zones or drops them on a floor and checks which contact entities
 * reach the handlers. ContactRig owns the world and keeps what each handler saw, sorted by Enter,
 * Stay and Exit. A contact made in one step is handled in the next, so the tests check both what
 * was seen and that no contact entity is left pending. Objects take part through their bridge to
 * an entity, and several tests remove or omit that bridge on purpose.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Physics;

/// <summary>Contacts of scene objects become input entities that the contact handlers of the next step see.</summary>
public class CollisionEventsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVisitorCrossingAZoneGivesOneEnterOneExitAndAStayPerStepOnlyWhenStaysAreWanted(bool stays)
    {
        var rig = new ContactRig();
        rig.Zone("Zone", Vector3.Zero, stays);
        var visitor = rig.Visitor("Visitor", new Vector3(-3f, 0f, 0f));
        rig.World.Step();

        // Sixty moves of 0.1 carry the visitor from -3 to 3, in one side of the zone and out the
        // other.
        rig.Walk(visitor, 0.1f, 60);

        Assert.Equal(new[] { "Enter Zone Visitor" }, rig.Triggers[CollisionEventType.Enter].Seen);
        Assert.Equal(new[] { "Exit Zone Visitor" }, rig.Triggers[CollisionEventType.Exit].Seen);
        var stayed = rig.Triggers[CollisionEventType.Stay].Seen;
        if (stays)
        {
            // One stay per step at 0.1 a step means an overlap of roughly 2.2 to 2.6 units. The
            // range leaves room for the steps at both edges.
            Assert.InRange(stayed.Count, 22, 26);
            Assert.All(stayed, s => Assert.Equal("Stay Zone Visitor", s));
        }
        else
        {
            Assert.Empty(stayed);
        }

        Assert.Equal(0, rig.PendingTriggerEntities);
    }

    [Fact]
    public void AColliderUnderABridgedObjectReportsThatObjectsEntity()
    {
        var rig = new ContactRig();
        rig.Zone("Zone", Vector3.Zero, stays: false);
        var cart = rig.World.CreateBridged("Cart");
        cart.Transform.Position = new Vector3(-3f, 0f, 0f);
        var body = cart.GameObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        // The wheel has the collider but no bridge of its own, so the contact has to be traced up
        // to the cart, whose name is the one expected below.
        var wheel = rig.World.World.CreateGameObject("Wheel", cart.Transform);
        wheel.AddComponent<SphereCollider>().Radius = 0.3f;
        rig.World.Step();

        // Twenty moves of 0.2 end at x = 1, with no exit checked.
        rig.Walk(body, 0.2f, 20);

        Assert.Equal(new[] { "Enter Zone Cart" }, rig.Triggers[CollisionEventType.Enter].Seen);
    }

    [Fact]
    public void AnObjectWithoutABridgeOrBetweenTwoPoolLivesMakesNoContactEntity()
    {
        var rig = new ContactRig();
        var zone = rig.Zone("Zone", Vector3.Zero, stays: true);
        var pooled = rig.Visitor("Pooled", new Vector3(-3f, 0f, 0f));
        var stray = rig.World.World.CreateGameObject("Stray");
        stray.Transform.Position = new Vector3(-3f, 0f, 2f);
        var strayBody = stray.AddComponent<RigidBody>();
        strayBody.IsKinematic = true;
        stray.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        rig.World.Step();
        // Ends the entity's life while the pooled object and its body remain, so the body can
        // still be moved into the zone.
        pooled.GetComponent<GameObjectEntity>()!.DestroyPooled();

        for (int i = 0; i < 30; i++)
        {
            pooled.MovePosition(pooled.Position + new Vector3(0.1f, 0f, 0f));
            strayBody.MovePosition(strayBody.Position + new Vector3(0.1f, 0f, 0f));
            rig.World.Step();
        }

        Assert.Empty(rig.Triggers[CollisionEventType.Enter].Seen);
        Assert.Empty(rig.Triggers[CollisionEventType.Stay].Seen);
        Assert.Equal(0, rig.PendingTriggerEntities);
        // The zone still has its entity, so the missing contacts are due to the other party.
        Assert.NotNull(zone.GetComponent<GameObjectEntity>()!.Entity);
    }

    [Fact]
    public void AContactWhosePartyIsDestroyedBeforeItsHandlerRunsIsNotHandled()
    {
        var rig = new ContactRig();
        rig.Zone("Zone", Vector3.Zero, stays: false);
        var visitor = rig.Visitor("Visitor", new Vector3(-1.4f, 0f, 0f));
        rig.World.Step();
        // Stops at the very step that produced the contact entity, while its handler has yet to
        // run. The small moves of 0.05 start from just outside the zone.
        while (rig.PendingTriggerEntities == 0)
        {
            visitor.MovePosition(visitor.Position + new Vector3(0.05f, 0f, 0f));
            rig.World.Step();
        }

        // Has to happen before the next step, because that step would otherwise handle the
        // contact.
        visitor.GetComponent<GameObjectEntity>()!.DestroyEntity();
        rig.World.Step();

        Assert.Empty(rig.Triggers[CollisionEventType.Enter].Seen);
        Assert.Equal(0, rig.PendingTriggerEntities);
    }

    [Fact]
    public void EveryCollisionEntityCarriesARecordOfItsOwn()
    {
        var rig = new ContactRig();
        var floor = rig.World.CreateBridged("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.GameObject.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        // Stay events have to be switched on here, or the list of stays checked below would be
        // empty.
        floor.GameObject.AddComponent<CollisionEventsDetector>().detectStayEvents = true;
        var crate = rig.World.CreateBridged("Crate");
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        crate.GameObject.AddComponent<RigidBody>();
        crate.GameObject.AddComponent<BoxCollider>();

        for (int i = 0; i < 50; i++)
        {
            rig.World.Step();
        }

        var entered = Assert.Single(rig.Collisions[CollisionEventType.Enter].Records);
        Assert.Equal("Crate", entered.GameObject.Name);
        // Negative Y means downwards, so the record holds the speed of the fall and not the
        // velocity after the floor has stopped the crate.
        Assert.True(entered.RelativeVelocity.Y < -4f, "the crate comes down on the floor");
        var stays = rig.Collisions[CollisionEventType.Stay].Records;
        Assert.True(stays.Count > 10);
        // If one record were reused for several contacts, it would appear in the list repeatedly
        // and the distinct count would be smaller.
        Assert.Equal(stays.Count, stays.Distinct().Count());
        Assert.DoesNotContain(entered, stays);
    }
}
