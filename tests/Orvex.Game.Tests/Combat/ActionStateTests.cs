
/*
 * Checks the reload, un-equip, shoot and punch action states by calling their OnEnter, Execute and
 * OnExit by hand on a bare CombatRig, which has no system of its own to run them. Each test makes
 * a character, binds a state to it with Initialize, and then reads the outcome from the components
 * of the character and its weapon. Time passes only when the rig is stepped, so a state that waits
 * has to be driven through RunState.
 */
namespace Orvex.Game.Tests.Combat;

public class ActionStateTests
{
    private readonly CombatRig rig = new();

    /// <summary>A character standing in the world (its clock is the world's), holding a gun of the given reserve.</summary>
    private (GameEntity Character, GameEntity Gun) Armed(int clip, int magazine, bool dropOnEmpty = false)
    {
        // The sizes are fixed at 10 and 100, and the wanted clip and reserve are written over the
        // starting values below. A clip of 4 therefore always has room for 6 more rounds.
        GameEntity character = rig.Character(CombatRig.Gun(clipSize: 10, magazineSize: 100, reloadTime: 0.5f, dropOnEmpty: dropOnEmpty));
        character.AddTransform(rig.World.CreateGameObject("Body").Transform);
        GameEntity gun = character.gunEquiped.value;
        gun.ReplaceGunClip(clip);
        gun.ReplaceGunMagazine(magazine);
        return (character, gun);
    }

    /// <summary>Runs the state as the character systems do, every step for <paramref name="seconds"/>: execute, then removal when due.</summary>
    private static bool RunState(CombatRig rig, CharacterStateConfig state, float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a step.
        int steps = (int)MathF.Round(seconds / rig.World.Time.FixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            // The world steps first, so Execute sees the clock already moved on.
            rig.Step();
            state.Execute();
            if (state.shouldExit)
            {
                // OnExit is left to the caller, which may go on executing the state first.
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void AReloadRefillsOnceAfterTheReloadTimeAndOnlyThenEnds()
    {
        var (character, gun) = Armed(clip: 4, magazine: 25);
        var reload = new ReloadGunStateConfig { contexts = rig.Contexts, minimalStateActiveTime = 5f };
        reload.Initialize(character, null);

        reload.OnEnter();
        Assert.True(gun.isGunReloading);
        Assert.False(reload.canTransition);
        // 0.4 s is short of the 0.5 s reload time, so no round may have moved yet; the next 0.3 s
        // pass it.
        Assert.False(RunState(rig, reload, 0.4f));
        Assert.Equal((4, 25), (gun.gunClip.value, gun.gunMagazine.value));

        Assert.True(RunState(rig, reload, 0.3f));
        for (int i = 0; i < 10; i++)
        {
            rig.Step();
            reload.Execute(); // a long minimal time keeps it in the slot: it must not reload again
        }

        reload.OnExit();
        // The clip had room for 6 rounds: 4 + 6 = 10, and 25 - 6 = 19 stay in reserve.
        Assert.Equal((10, 19), (gun.gunClip.value, gun.gunMagazine.value));
        Assert.False(gun.isGunReloading);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReloadWithAnEmptyReserveEndsAtOnceAndTheGunCanReloadAgainOrIsDropped(bool dropOnEmpty)
    {
        var (character, gun) = Armed(clip: 0, magazine: 0, dropOnEmpty);
        var reload = new ReloadGunStateConfig { contexts = rig.Contexts };
        reload.Initialize(character, null);

        reload.OnEnter();
        // No step and no Execute has run: with nothing to load, OnEnter itself has to end the
        // state.
        Assert.True(reload.shouldExit);
        Assert.Equal(dropOnEmpty, character.isGunDrop);
        reload.OnExit();

        // The flag has to come down even though nothing was loaded, because a gun marked as
        // reloading ignores its trigger.
        Assert.False(gun.isGunReloading);
        if (!dropOnEmpty)
        {
            gun.ReplaceGunAddAmmo(30); // a kept gun left dry comes back to life with ammunition
            rig.Step();
            rig.Step();
            // Contains is used because an unanswered reload is asked for again in each step.
            Assert.Contains(character.character.value.actionStates.reloadGun!, rig.Actions.Requests);
        }
    }

    [Fact]
    public void AReloadWithNoGunHeldEndsAtOnce()
    {
        GameEntity character = rig.Character();
        var reload = new ReloadGunStateConfig { contexts = rig.Contexts };
        reload.Initialize(character, null);

        reload.OnEnter();
        // Execute and OnExit still run after the state has asked to end, so they too must cope
        // with a missing gun.
        reload.Execute();
        reload.OnExit();

        Assert.True(reload.shouldExit);
        Assert.True(reload.canTransition);
    }

    [Fact]
    public void PuttingAwayAGunThatDropsWhenEmptyDestroysItAndTakesItOutOfTheInventoryAnyOtherIsHidden()
    {
        var (character, blaster) = Armed(clip: 0, magazine: 0, dropOnEmpty: true);
        var unEquip = new UnEquipStateConfig { contexts = rig.Contexts };
        unEquip.Initialize(character, null);
        unEquip.OnEnter();
        unEquip.OnExit();

        Assert.True(blaster.isMarkedToDestroy);
        Assert.Empty(character.gunInventory.value);
        Assert.False(character.hasGunEquiped);

        // GunEntity only sets the holder as parent, so the pistol has to be equipped by hand.
        GameEntity pistol = rig.GunEntity(CombatRig.Gun(), character);
        character.ReplaceGunEquiped(pistol);
        // The same state instance is entered again and must act on the gun held now, not on the
        // blaster.
        unEquip.OnEnter();
        unEquip.OnExit();
        Assert.False(pistol.isMarkedToDestroy);
        Assert.False(pistol.gameObject.instance.ActiveSelf);
    }

    [Fact]
    public void TheShootAndPunchStatesAskTheirWeaponAndNothingWithoutOne()
    {
        GameEntity character = rig.Character(CombatRig.Gun());
        GameEntity melee = rig.Contexts.game.CreateEntity();
        character.AddMeleeEquiped(melee);
        var shoot = new ShootStateConfig();
        shoot.Initialize(character, null);
        var punch = new PunchStateConfig();
        punch.Initialize(character, null);

        shoot.OnEnter();
        punch.OnEnter();

        // No step has run, so these are the raw requests left on the weapons, before any system
        // acts on them.
        Assert.True(character.gunEquiped.value.isGunShoot);
        Assert.True(melee.isMeleeUse);

        GameEntity unarmed = rig.Character();
        // Initialize binds the same states to another character; entering them must not throw when
        // there is no weapon.
        shoot.Initialize(unarmed, null);
        punch.Initialize(unarmed, null);
        shoot.OnEnter();
        punch.OnEnter();
        Assert.False(unarmed.hasGunEquiped);
    }
}
