/*
 * Checks who receives a pickup, how often it can be taken and how it bobs. The Pickup helper
 * builds one with a trigger sphere and a recording feedback, and Toucher builds a collider bridged
 * to an entity. Most tests pass that collider straight to OnTriggerEnter and then read the request
 * component left on the receiving entity; the last one moves a body into the trigger through the
 * physics.
 */
using System.Numerics;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Combat;

public class PickupTests
{
    private readonly CombatRig rig = new();

    private T Pickup<T>(Vector3 position, bool doMove = true)
        where T : Pickup
    {
        GameObject obj = rig.World.CreateGameObject(typeof(T).Name);
        obj.Transform.Position = position;
        var trigger = obj.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        var pickup = obj.AddComponent<T>();
        pickup.doMove = doMove;
        var player = obj.AddComponent<FeedbackPlayer>();
        var taken = obj.AddComponent<RecordingFeedback>();
        player.Feedbacks.Add(taken);
        pickup.mmfPlayer = player;
        // Injection comes last, once the object has its collider, pickup and feedback player.
        rig.Entities.Container.InjectGameObject(obj);
        return pickup;
    }

    private static int Plays(Pickup pickup) => pickup.GetComponent<RecordingFeedback>()!.Plays.Count;

    /// <summary>A body that touches: its collider on an object bridged to <paramref name="entity"/>.</summary>
    private Collider Toucher(GameEntity entity)
    {
        GameObject body = rig.World.CreateGameObject("Body");
        var bridge = body.AddComponent<GameObjectEntity>();
        bridge.Entity = entity;
        return body.AddComponent<CapsuleCollider>();
    }

    [Fact]
    public void ThePlayersCapsuleHealsItsCharacterNotItselfAndOnlyOncePerLife()
    {
        var pickup = Pickup<HealthPickup>(Vector3.Zero);
        pickup.healAmount = 25f;
        GameEntity owner = rig.Contexts.game.CreateEntity();
        owner.isControlsCharacter = true;
        GameEntity character = rig.Contexts.game.CreateEntity();
        // The capsule belongs to the controlling entity, and the character points back to it
        // through its target. That link is how the healing reaches the character and not the
        // owner.
        character.AddTarget(owner);
        character.AddCharacter(new CharacterConfig());
        character.AddHealth(100f);
        Collider capsule = Toucher(owner);

        pickup.OnTriggerEnter(capsule);
        // A second touch in the same life must change nothing, so the play count below stays at 1.
        pickup.OnTriggerEnter(capsule);

        Assert.Equal(25f, character.addHealth.value);
        Assert.False(owner.hasAddHealth);
        Assert.Equal(1, Plays(pickup));

        pickup.GameObject.SetActive(false); // back to its pool, handed out again: a new life
        pickup.GameObject.SetActive(true);
        // Removed so that the component found after the next touch can only come from the new
        // life.
        character.RemoveAddHealth();
        pickup.OnTriggerEnter(capsule);
        Assert.True(character.hasAddHealth);
        Assert.Equal(2, Plays(pickup));
    }

    [Fact]
    public void AnEntityTheFilterRejectsOrAControllerWithoutCharactersLeavesThePickupUntouched()
    {
        var ammo = Pickup<AmmoPickup>(Vector3.Zero);
        // This entity has no gun inventory, while the next one has an inventory and controls
        // characters, though none targets it. Both must leave the pickup free for someone else.
        GameEntity unarmed = rig.Contexts.game.CreateEntity();
        GameEntity empty = rig.Contexts.game.CreateEntity();
        empty.isControlsCharacter = true;
        empty.AddGunInventory(new List<GameEntity>());

        ammo.OnTriggerEnter(Toucher(unarmed));
        ammo.OnTriggerEnter(Toucher(empty));

        Assert.False(ammo.Given);
        Assert.Equal(0, Plays(ammo));
    }

    [Fact]
    public void AmmunitionGoesToTheFirstGunWhicheverIsHeldAndAGunPickupAsksToEquipItsGun()
    {
        GameEntity character = rig.Character(CombatRig.Gun(magazineSize: 100));
        GameEntity first = character.gunEquiped.value;
        // The second gun becomes the held one, which separates the first gun from the gun in hand;
        // the ammunition must still go to the first.
        GameEntity held = rig.GunEntity(CombatRig.Gun(), character);
        character.ReplaceGunEquiped(held);
        var ammo = Pickup<AmmoPickup>(Vector3.Zero);
        ammo.amount = 20;
        var gun = Pickup<GunPickup>(new Vector3(3f, 0f, 0f));
        gun.gunPrefab = rig.World.CreateTemplate("Blaster");

        ammo.OnTriggerEnter(Toucher(character));
        gun.OnTriggerEnter(Toucher(character));

        Assert.Equal(20, first.gunAddAmmo.value);
        Assert.False(held.hasGunAddAmmo);
        Assert.Same(gun.gunPrefab, character.gunEquip.value);
    }

    [Fact]
    public void APickupBobsFromTheHeightItIsShownAtAndStopsBobbingWhenPutAway()
    {
        var bobbing = Pickup<HealthPickup>(new Vector3(0f, 1f, 0f));
        var still = Pickup<HealthPickup>(new Vector3(2f, 1f, 0f), doMove: false);
        // After one BobSeconds the pickup is at the top of its swing, 0.25 to 0.31 above its start
        // at 1. The constant's name is qualified because Pickup alone would mean the helper method
        // here.
        rig.RunFor(Orvex.Pickup.BobSeconds);
        Assert.InRange(bobbing.Transform.Position.Y, 1.25f, 1.31f);
        Assert.Equal(1f, still.Transform.Position.Y);

        bobbing.GameObject.SetActive(false);
        // Moved while inactive: the bob must not pull it back now, and must take 4 as its new base
        // height once shown again.
        bobbing.Transform.Position = new Vector3(5f, 4f, 0f); // handed out elsewhere
        rig.RunFor(0.5f);
        Assert.Equal(4f, bobbing.Transform.Position.Y);
        bobbing.GameObject.SetActive(true);
        // Two BobSeconds are one full swing, up and back down, so the height is close to 4 again.
        rig.RunFor(Orvex.Pickup.BobSeconds * 2f);

        Assert.InRange(bobbing.Transform.Position.Y, 3.99f, 4.05f); // back at the start of its swing, not dragged to 1
    }

    [Fact]
    public void WalkingIntoTheTriggerTakesItThroughThePhysics()
    {
        var pickup = Pickup<HealthPickup>(new Vector3(0f, 0f, 3f), doMove: false);
        GameEntity character = rig.Contexts.game.CreateEntity();
        character.AddHealth(50f);
        Collider capsule = Toucher(character);
        var body = capsule.GameObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        rig.Step();

        // The body moves 0.25 per step, at most 5 in total, towards a sphere whose near edge is at
        // z 2.5. Stepping after each move lets the physics report the overlap.
        for (int i = 0; i < 20 && !pickup.Given; i++)
        {
            capsule.Transform.Position += new Vector3(0f, 0f, 0.25f);
            rig.Step();
        }

        Assert.True(pickup.Given);
        // The test sets no healAmount, so 10 is what a HealthPickup gives when left as created.
        Assert.Equal(10f, character.addHealth.value);
    }
}
