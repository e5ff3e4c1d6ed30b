/*
 * Boots the game headless and plays level 1 through simulated input, checking fire rate, reload,
 * holstering and the blaster pickup. The constructor loads the first scene; EnterLevelOne then
 * taps through title and map and returns the armed character, so each test calls it first. Taps
 * write the UI pointers, while Frame and KeyFrame write the input snapshot and step the host once.
 * Game state is read from the static shared contexts, and waits are bounded so that a stuck game
 * fails instead of hanging.
 */
using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Combat;

/// <summary>The real game, headless, in level 1: the player's starting gun driven by the mouse through the input snapshot.</summary>
[Collection(BootCollection.Name)]
public sealed class LevelOneCombatTests : IDisposable
{
    private readonly BootWorld _boot = new();
    private readonly UiSystem _ui;

    public LevelOneCombatTests()
    {
        _ui = _boot.World.Ui();
        // Tap sets the UI pointers by hand, so the UI must not take them from the input snapshot
        // as well.
        _ui.FollowsInputSnapshot = false;
        // Fixes the screen size that CentreOf relies on: its fallback of 640, 360 is the middle of
        // 1280 by 720.
        _ui.Screen.Set(1280, 720);
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
    }

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    private InputSnapshot Devices => InputSnapshot.Of(_boot.World);

    /// <summary>
    /// The Gameplay state alone is not enough, because the loading screen, arena loading or the
    /// transition may still be running. The effect is looked up last, so the search happens only
    /// once the other conditions hold; it must exist by then, or reading IsPlaying throws.
    /// </summary>
    private bool InOpenGameplay =>
        Meta.hasGameState && Meta.gameState.current == GameState.Gameplay && !Meta.isLoadingScreenVisible && !Meta.hasArenaLoading
        && !_boot.World.Scenes.FindObjectOfType<ArenaTransitionEffect>()!.IsPlaying;

    /// <summary>
    /// On a timeout the failure message carries the game's log, which shows how far the boot got.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what, float seconds = 20f) =>
        Assert.True(_boot.Host.RunUntil(condition, seconds, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    /// <summary>One frame with the left button down or up, as a desktop host would write the devices.</summary>
    private void Frame(bool shootHeld)
    {
        Devices.BeginFrame();
        Devices.SetMouseButton(MouseButton.Left, shootHeld);
        _boot.Host.Step(BootWorld.Frame);
    }

    /// <summary>
    /// Press and release get a frame each at the same point, so the UI sees the pointer go down and
    /// then up on one target.
    /// </summary>
    private void Tap(string sceneName, string objectName)
    {
        Vector2 at = CentreOf(sceneName, objectName);
        _ui.Pointers.Set(0, at, true);
        _boot.Host.Step(BootWorld.Frame);
        _ui.Pointers.Set(0, at, false);
        _boot.Host.Step(BootWorld.Frame);
    }

    /// <summary>
    /// Takes the first rect with the given name, searching root by root. A name that matches
    /// nothing yields the middle of the screen, so a caller can tap anywhere by passing such a
    /// name.
    /// </summary>
    private Vector2 CentreOf(string sceneName, string objectName)
    {
        var roots = new List<GameObject>();
        _boot.World.Scenes.GetSceneByName(sceneName)!.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            var rects = new List<RectTransform>();
            root.GetComponentsInChildren(rects);
            foreach (var rect in rects)
            {
                if (rect.Name == objectName)
                {
                    // Refreshes the UI before the rectangle is read. A rect at X 100 with width 40
                    // then gives a centre X of 120.
                    _ui.Refresh();
                    var area = rect.WorldRect;
                    return new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f));
                }
            }
        }

        return new Vector2(640f, 360f);
    }

    private GameEntity EnterLevelOne()
    {
        RunUntil(() => Meta.hasGameState && Meta.gameState.current == GameState.TitleScreen, "reached the title");
        _boot.Host.RunFor(1f, BootWorld.Frame);
        Tap("TitleScreen", "none");
        RunUntil(() => Meta.hasGameState && Meta.gameState.current == GameState.MainMenu, "reached the map");
        _boot.Host.RunFor(1f, BootWorld.Frame);
        Tap("Zone01Map", "Level1");
        RunUntil(() => InOpenGameplay, "reached open gameplay in level 1");
        Assert.NotNull(_boot.World.Scenes.GetSceneByName("Arena01"));
        // Only characters with a gun in hand are matched, and Single fails if there is none or
        // more than one.
        var characters = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Character, GameMatcher.GunEquiped)).GetEntities();
        return Assert.Single(characters);
    }

    [Fact]
    public void HoldingTheButtonFiresAtTheCadenceEmptiesTheClipAndTheReloadRefillsIt()
    {
        GameEntity character = EnterLevelOne();
        GameEntity gun = character.gunEquiped.value;
        Assert.Equal(10, gun.gunClip.value);
        Assert.NotNull(character.meleeEquiped.value);
        var shots = new List<float>();
        int seen = 0;
        for (int i = 0; i < 120 && gun.gunClip.value > 0; i++)
        {
            Frame(shootHeld: true);
            // A shot is noted when the clip falls below what the shots seen so far explain: with
            // seen at 3, a clip of 6 is new and makes seen 4. Two rounds spent in one frame would
            // add one time only, and the count of 10 below would fail.
            if (gun.hasGunLastShoot && gun.gunClip.value < 10 - seen)
            {
                seen = 10 - gun.gunClip.value;
                shots.Add(gun.gunLastShoot.value);
            }
        }

        var slot = character.characterActionState.value;
        Assert.True(gun.gunClip.value == 0, $"clip {gun.gunClip.value}, slot {(slot.hasCharacterState ? slot.characterState.value : null)}, shoot state {character.character.value.actionStates.shoot}, pressed {Devices.IsMouseButtonDown(MouseButton.Left)}");
        Assert.Equal(10, shots.Count);
        // shootFrequency is in shots per minute, so 300 would mean 0.2 seconds between shots. A
        // shot can only start on a frame, so the gap may run up to 0.041 seconds late, but no more
        // than a millisecond early.
        float interval = 60f / gun.gun.value.shootFrequency;
        for (int i = 1; i < shots.Count; i++)
        {
            Assert.InRange(shots[i] - shots[i - 1], interval - 0.001f, interval + 0.041f);
        }

        Assert.NotEmpty(Contexts.sharedInstance.game.GetGroup(GameMatcher.Projectile).GetEntities());

        // The button is up while waiting, so no new shot eats into the refilled clip before it is
        // checked.
        for (int i = 0; i < 60 * 3 && gun.gunClip.value == 0; i++)
        {
            Frame(shootHeld: false);
        }

        Assert.Equal((10, 50), (gun.gunClip.value, gun.gunMagazine.value));
        Assert.False(gun.isGunReloading);
        Assert.True(_boot.Log.Contains("Reloaded Pistol: 10 in the clip, 50 in reserve."));
    }

    /// <summary>One frame with a key down or up.</summary>
    private void KeyFrame(Key key, bool down)
    {
        Devices.BeginFrame();
        Devices.SetKey(key, down);
        _boot.Host.Step(BootWorld.Frame);
    }

    /// <summary>
    /// One frame down, one frame up, then half a second of play before the caller looks at the
    /// result.
    /// </summary>
    private void PressKey(Key key)
    {
        KeyFrame(key, true);
        KeyFrame(key, false);
        _boot.Host.RunFor(0.5f, BootWorld.Frame);
    }

    [Fact]
    public void TheEquipKeyPutsThePistolAwaySoTheHandsAreFreeAndTakesItUpAgain()
    {
        GameEntity character = EnterLevelOne();
        GameEntity pistol = character.gunEquiped.value;

        PressKey(Key.R);
        Assert.False(character.hasGunEquiped);
        Assert.False(pistol.gameObject.instance.ActiveSelf);
        // Putting the gun away clears only the equipped slot; the pistol stays in the inventory,
        // from which the second press takes it up again.
        Assert.Contains(pistol, character.gunInventory.value);

        PressKey(Key.R);
        Assert.True(character.hasGunEquiped);
        Assert.Same(pistol, character.gunEquiped.value);
        Assert.True(pistol.gameObject.instance.ActiveSelf);
    }

    [Fact]
    public void TheBlasterPickupIsEquippedInPlaceOfThePistolAndWhenItRunsDryThePistolComesBack()
    {
        GameEntity character = EnterLevelOne();
        GameEntity pistol = character.gunEquiped.value;
        var pickup = _boot.World.Scenes.FindObjectOfType<GunPickup>()!;
        var capsule = _boot.World.Scenes.FindObjectOfType<PlayerCameraLook>()!.GetComponent<Engine.Physics.CapsuleCollider>()!;

        // Calls the trigger handler directly with the player's capsule, so the test does not
        // depend on walking to the pickup.
        pickup.OnTriggerEnter(capsule);
        // hasGunEquiped is tested before gunEquiped is read, because the hands may be empty during
        // the swap.
        for (int i = 0; i < 60 && !(character.hasGunEquiped && !ReferenceEquals(character.gunEquiped.value, pistol)); i++)
        {
            Frame(shootHeld: false);
        }

        // With empty hands this falls back to the pistol, so the next assertion fails plainly
        // instead of a missing component being read.
        GameEntity blaster = character.hasGunEquiped ? character.gunEquiped.value : pistol;
        Assert.NotSame(pistol, blaster);
        Assert.Equal("Blaster", blaster.gun.value.name);
        Assert.False(pistol.gameObject.instance.ActiveSelf);
        Assert.False(pickup.GameObject.ActiveSelf);
        Assert.Same(pistol, character.gunInventory.value[0]);

        // Holds the trigger for up to 1800 frames, and stops as soon as the pistol is back in
        // hand.
        for (int i = 0; i < 60 * 30 && !(character.hasGunEquiped && ReferenceEquals(character.gunEquiped.value, pistol)); i++)
        {
            Frame(shootHeld: true);
        }

        Assert.Same(pistol, character.gunEquiped.value);
        Assert.True(pistol.gameObject.instance.ActiveSelf);
        // The spent blaster may be destroyed or merely stripped of its gun; either passes.
        // isEnabled comes first so that hasGun is asked only of a live entity.
        Assert.False(blaster.isEnabled && blaster.hasGun);
        Assert.Equal(new[] { pistol }, character.gunInventory.value);
    }
}
