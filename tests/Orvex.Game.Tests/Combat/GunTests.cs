/*
 * Checks guns by placing request components on a gun or character entity and stepping the
 * CombatRig, whose systems then fire, refill, drop or swap. The rig logs the action states that
 * characters are asked for in rig.Actions but does not run them. Where a test needs a state's
 * effect, it makes that change itself, such as raising isGunReloading or removing the equipped
 * gun. A step lasts 0.02 s, and a gun at 600 shots a minute fires every 0.1 s, or five steps.
 */
using Orvex.Configs;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Combat;

public class GunTests
{
    private readonly CombatRig rig = new();

    /// <summary>Holds the trigger: the shoot flag is raised every step, as the shoot action state does while held.</summary>
    private List<float> HoldTrigger(GameEntity gun, float seconds)
    {
        var shots = new List<float>();
        int steps = (int)MathF.Round(seconds / rig.World.Time.FixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            // A shot is recognised by the clip going down during the step, so a trigger pull that
            // is ignored adds nothing to the list.
            int before = gun.gunClip.value;
            gun.isGunShoot = true;
            rig.Step();
            if (gun.gunClip.value < before)
            {
                shots.Add(gun.gunLastShoot.value);
            }
        }

        return shots;
    }

    [Fact]
    public void AHeldTriggerFiresAtTheCadenceUntilTheClipIsEmptyAndTheLastShotSchedulesTheReload()
    {
        GameEntity character = rig.Character(CombatRig.Gun(shootFrequency: 600f, clipSize: 10));
        GameEntity gun = character.gunEquiped.value;

        // Ten shots 0.1 s apart span 0.9 s; the rest of the 1.5 s would reveal an eleventh.
        List<float> shots = HoldTrigger(gun, 1.5f);

        Assert.Equal(10, shots.Count);
        for (int i = 1; i < shots.Count; i++)
        {
            // The range is much narrower than a step, so a shot one step early (0.08 s) or late
            // (0.12 s) fails.
            Assert.InRange(shots[i] - shots[i - 1], 0.099f, 0.101f);
        }

        Assert.Equal(0, gun.gunClip.value);
        // The request is still there although its time may have come, because nothing in the rig
        // carries out the reload.
        Assert.True(gun.hasGunReloadRequest);
        Assert.Equal(shots[^1] + GunShootSystem.reloadDelay, gun.gunReloadRequest.value, 3);
    }

    [Fact]
    public void AShotInsideTheCadenceIsIgnoredAndNotRetried()
    {
        GameEntity gun = rig.GunEntity(CombatRig.Gun(shootFrequency: 600f));
        gun.isGunShoot = true;
        rig.Step();
        Assert.Equal(9, gun.gunClip.value);

        rig.Step(3); // the request comes 0.08 s after the shot
        gun.isGunShoot = true;
        rig.Step();
        // These steps take the clock to 0.14 s after the shot, past the 0.1 s cadence, so a pull
        // that had been kept for later would fire here.
        rig.Step(3);

        Assert.Equal(9, gun.gunClip.value);
    }

    [Fact]
    public void TheOnlyShotOfAOneRoundClipAsksForAReloadHalfASecondLaterAndAReloadingGunIgnoresTheTrigger()
    {
        GameEntity character = rig.Character(CombatRig.Gun(clipSize: 1));
        GameEntity gun = character.gunEquiped.value;
        gun.isGunShoot = true;
        rig.Step();
        float shotTime = gun.gunLastShoot.value;

        Assert.Equal(0, gun.gunClip.value);
        Assert.Equal(shotTime + GunShootSystem.reloadDelay, gun.gunReloadRequest.value, 3);

        // 0.48 s is 24 steps, one short of the half second; the single step after it makes the
        // request due.
        rig.RunFor(0.48f);
        Assert.Empty(rig.Actions.Requests);
        rig.Step();
        Assert.Same(character.character.value.actionStates.reloadGun, Assert.Single(rig.Actions.Requests));

        // Raising the flag does the reload state's part, since the rig only logs that the state
        // was asked for.
        gun.isGunReloading = true;
        gun.isGunShoot = true;
        rig.Step();
        Assert.Equal(0, gun.gunClip.value);
        Assert.Equal(shotTime, gun.gunLastShoot.value);
    }

    [Fact]
    public void TheReloadRequestStaysUntilTheGunShowsItIsReloading()
    {
        GameEntity character = rig.Character(CombatRig.Gun(clipSize: 1));
        GameEntity gun = character.gunEquiped.value;
        // A time of 0 has already passed, so the request is due from the first step.
        gun.ReplaceGunReloadRequest(0f);

        rig.Step(3); // the character never took the state: asked again every step
        Assert.True(gun.hasGunReloadRequest);
        Assert.Equal(3, rig.Actions.Requests.Count);

        gun.isGunReloading = true;
        rig.Step();
        Assert.False(gun.hasGunReloadRequest);
    }

    /// <summary>
    /// A refill moves the smaller of the room in the clip and the rounds in reserve. With 4 and 25
    /// there is room for 6, giving 10 and 19; with 4 and 3 only 3 can move, giving 7 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 10, 15)]
    [InlineData(0, 7, 7, 0)]
    [InlineData(4, 25, 10, 19)]
    [InlineData(4, 3, 7, 0)]
    [InlineData(10, 25, 10, 25)]
    [InlineData(3, 0, 3, 0)]
    public void ARefillTopsTheClipUpFromTheReserveKeepingTheRoundsItHolds(int clip, int magazine, int clipAfter, int magazineAfter)
    {
        GameEntity gun = rig.GunEntity(CombatRig.Gun(clipSize: 10, magazineSize: 100));
        gun.ReplaceGunClip(clip);
        gun.ReplaceGunMagazine(magazine);

        bool moved = GunAmmo.Refill(gun);

        Assert.Equal((clipAfter, magazineAfter), (gun.gunClip.value, gun.gunMagazine.value));
        // The result tells whether any round moved: it is false for a full clip and for an empty
        // reserve.
        Assert.Equal(clipAfter != clip, moved);
    }

    /// <summary>
    /// The sum is held between zero and the magazine size: 50 + 20 stops at 60, and 5 - 10 stops at
    /// 0. In the first two rows a plain int sum would wrap to a negative number, so the limit has
    /// to hold without overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 10, int.MaxValue)]
    [InlineData(int.MaxValue - 5, int.MaxValue, 10, int.MaxValue)]
    [InlineData(50, 60, 20, 60)]
    [InlineData(5, 60, -10, 0)]
    [InlineData(5, 60, 10, 15)]
    public void AmmunitionIsAddedToTheReserveWithinZeroAndTheMagazineSize(int magazine, int magazineSize, int amount, int expected)
    {
        GameEntity gun = rig.GunEntity(CombatRig.Gun(magazineSize: magazineSize));
        gun.ReplaceGunMagazine(magazine);

        gun.ReplaceGunAddAmmo(amount);
        rig.Step();

        Assert.Equal(expected, gun.gunMagazine.value);
        // The request is used up by the step, so the same ammunition is not added twice.
        Assert.False(gun.hasGunAddAmmo);
    }

    [Fact]
    public void AmmunitionForADryGunThatIsNotReloadingAsksForAReload()
    {
        GameEntity character = rig.Character(CombatRig.Gun(clipSize: 5));
        GameEntity gun = character.gunEquiped.value;
        // Both the clip and the reserve are emptied, so the reload can only come from the added
        // ammunition.
        gun.ReplaceGunClip(0);
        gun.ReplaceGunMagazine(0);

        gun.ReplaceGunAddAmmo(10);
        rig.Step();
        rig.Step();

        Assert.Same(character.character.value.actionStates.reloadGun, rig.Actions.Requests[^1]);
    }

    /// <summary>
    /// The character has no inventory at all, an empty one, or one that lists a gun whose scene
    /// object has been destroyed.
    /// </summary>
    public static TheoryData<string> BrokenInventories => new() { "none", "empty", "gone" };

    [Theory]
    [MemberData(nameof(BrokenInventories))]
    public void ADropWithNoFirstGunToFallBackOnOnlyClearsTheRequest(string inventory)
    {
        GameEntity character = rig.Character();
        if (inventory == "empty")
        {
            character.AddGunInventory(new List<GameEntity>());
        }
        else if (inventory == "gone")
        {
            GameEntity gun = rig.GunEntity(CombatRig.Gun(), character);
            character.AddGunInventory(new List<GameEntity> { gun });
            Engine.Scenes.EngineObject.DestroyImmediate(gun.gameObject.instance);
        }

        character.isGunDrop = true;
        rig.Step();

        // The request has to go even when there is no gun to take up, or it would be there again
        // in the next step.
        Assert.False(character.isGunDrop);
        Assert.False(character.hasGunEquiped);
    }

    [Fact]
    public void ADropWithTheHandsEmptyTakesUpTheFirstGunAtOnceWithoutTheEquipAction()
    {
        GameEntity character = rig.Character(CombatRig.Gun());
        GameEntity first = character.gunEquiped.value;
        // The gun is hidden as the un-equip state would leave it, and it stays in the inventory,
        // where the drop looks for it.
        first.gameObject.instance.SetActive(false);
        character.RemoveGunEquiped();
        int announced = 0;
        // Subscribing after the set-up means that only a replacement of the Gun component made by
        // the drop is counted.
        first.OnComponentReplaced += (entity, index, previous, replacement) => announced += index == GameComponentsLookup.Gun ? 1 : 0;

        character.isGunDrop = true;
        rig.Step();

        Assert.Same(first, character.gunEquiped.value);
        Assert.True(first.gameObject.instance.ActiveSelf);
        Assert.False(character.isGunDrop);
        Assert.Empty(rig.Actions.Requests);
        Assert.Equal(1, announced); // what shows the gun in hand (the HUD's icon and ammunition) hears of it
    }

    [Fact]
    public void ANewGunWaitsForTheOldOneToBePutAwayAndIsThenMadeUnderTheHolder()
    {
        GameEntity character = rig.Character(CombatRig.Gun());
        GameObject template = rig.World.CreateTemplate("Blaster");
        template.AddComponent<AddGunComponent>().gunConfig = CombatRig.Gun(clipSize: 6, dropOnEmpty: true);

        // The request carries a template, not a gun; the gun entity is made only once the hands
        // are free.
        character.ReplaceGunEquip(template);
        rig.Step();
        Assert.Same(character.character.value.actionStates.unEquip, Assert.Single(rig.Actions.Requests));
        // This puts the un-equip state in the character's action slot, as if the request had been
        // taken up.
        character.characterActionState.value.AddCharacterState(character.character.value.actionStates.unEquip!);
        rig.Step(); // already putting it away: not asked again
        Assert.Single(rig.Actions.Requests);
        Assert.True(character.hasGunEquip);

        character.RemoveGunEquiped(); // the un-equip state has put the old gun away
        character.characterActionState.value.RemoveCharacterState();
        rig.Step();

        GameEntity blaster = character.gunEquiped.value;
        // Six rounds tell the new gun from the old one, whose clip holds 10.
        Assert.Equal(6, blaster.gunClip.value);
        Assert.Same(character, blaster.parent.value);
        Assert.Same(character.gunHolder.value.Transform, blaster.gameObject.instance.Transform.Parent);
        Assert.False(character.hasGunEquip);
        // Unlike the fallback after a drop, a newly made gun is followed by a request for the
        // equip action.
        Assert.Same(character.character.value.actionStates.equipGun, rig.Actions.Requests[^1]);
    }
}
