/*
 * Covers two HUD parts that react to the player's character: the gun picture in the ammunition
 * panel and the reticle that hides during a sprint. The picture tests change guns on entities and
 * step the rig, after which the widget looks the icon name up in the bound SpriteDictionary. The
 * reticle tests add and remove states on a KinematicCharacterController, to which AddPlayerReticle
 * listens, and read IsShown at once.
 */
using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Game.Tests.Presentation.Hud;

public sealed class HudIconAndReticleTests : IDisposable
{
    private readonly HudRig _rig = new();
    private readonly Sprite _pistol = Sprite.Solid("pistol");
    private readonly Sprite _blaster = Sprite.Solid("blaster");

    /// <summary>
    /// The dictionary is bound before any widget exists, because HudRig injects a widget while
    /// creating it.
    /// </summary>
    public HudIconAndReticleTests()
    {
        var sprites = new SpriteDictionary();
        sprites._list.Add(new SpriteDictionary.Entry { id = "pistol", sprite = _pistol });
        sprites._list.Add(new SpriteDictionary.Entry { id = "blaster", sprite = _blaster });
        _rig.Ui.Flow.Container.BindInstance(sprites);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The gun from the rig has no icon set, so its whole config is replaced with one of the same
    /// sizes that names a picture. A null holder leaves the gun unheld.
    /// </summary>
    private GameEntity Gun(GameEntity? holder, string icon)
    {
        var gun = _rig.AddGun(holder, 10, 50);
        gun.ReplaceGun(new GunConfig { icon = icon, clipSize = 10, magazineSize = 50 });
        return gun;
    }

    [Fact]
    public void The_ammunition_panel_shows_the_picture_of_the_held_gun_only()
    {
        var character = _rig.AddPlayer();
        Gun(character, "pistol");
        var blaster = Gun(null, "blaster");
        var icon = _rig.World.CreateGameObject("Icon").AddComponent<Image>();
        // Switched off first, so the later check proves that the widget turns the image on.
        icon.Enabled = false;
        _rig.Widget<GunClipUiDisplay>(w => w.iconField = icon);

        _rig.EnterGameplay();
        Assert.Same(_pistol, icon.Sprite);
        Assert.True(icon.Enabled);

        blaster.ReplaceGun(new GunConfig { icon = "blaster" }); // a gun on the floor changes nothing
        _rig.Step();
        Assert.Same(_pistol, icon.Sprite);

        character.ReplaceGunEquiped(blaster);
        // Sets the same config again to raise a gun change on the blaster now that the character
        // holds it.
        blaster.ReplaceGun(blaster.gun.value);
        _rig.Step();
        Assert.Same(_blaster, icon.Sprite);
    }

    [Fact]
    public void A_gun_whose_picture_is_not_drawn_keeps_the_last_picture()
    {
        var character = _rig.AddPlayer();
        var held = Gun(character, "pistol");
        var icon = _rig.World.CreateGameObject("Icon").AddComponent<Image>();
        _rig.Widget<GunClipUiDisplay>(w => w.iconField = icon);
        _rig.EnterGameplay();

        // The id is missing from the dictionary, so the lookup finds nothing and the pistol must
        // stay.
        held.ReplaceGun(new GunConfig { icon = "no such picture" });
        _rig.Step();

        Assert.Same(_pistol, icon.Sprite);
    }

    /// <summary>
    /// Each name is turned into a config by the switch in the test below. Its last arm takes
    /// whatever is not listed, so a new name also needs an arm of its own or it will be tested as a
    /// jump.
    /// </summary>
    public static TheoryData<string, bool> States => new()
    {
        { "sprint", false },
        { "sprint of its own kind", false },
        { "walk", true },
        { "jump", true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Sprinting_hides_the_reticle_and_leaving_the_sprint_shows_it_again(string state, bool shownWhileIn)
    {
        CharacterStateConfig config = state switch
        {
            "sprint" => new SprintStateConfig(),
            "sprint of its own kind" => new FastSprintState(),
            "walk" => new WalkStateConfig(),
            _ => new JumpStateConfig(),
        };
        var reticleObject = _rig.World.CreateGameObject("Reticle");
        reticleObject.AddComponent<Image>();
        var reticle = reticleObject.AddComponent<PlayerReticle>();
        var player = _rig.World.CreateGameObject("Player");
        // The object stays inactive until the controller field is set, so AddPlayerReticle does
        // not become active without it.
        player.SetActive(false);
        var controller = player.AddComponent<KinematicCharacterController>();
        player.AddComponent<AddPlayerReticle>()._characterController = controller;
        player.SetActive(true);
        _rig.Step();

        // No frame is stepped between the state change and the check, so the reticle has to react
        // within the call itself.
        controller.AddCurrentState(config);
        Assert.Equal(shownWhileIn, reticle.IsShown);
        controller.RemoveCurrentState(config);
        Assert.True(reticle.IsShown);
    }

    [Fact]
    public void A_destroyed_reticle_keeper_stops_listening_to_the_character()
    {
        var reticleObject = _rig.World.CreateGameObject("Reticle");
        reticleObject.AddComponent<Image>();
        var reticle = reticleObject.AddComponent<PlayerReticle>();
        var player = _rig.World.CreateGameObject("Player");
        var controller = player.AddComponent<KinematicCharacterController>();
        var keeper = player.AddComponent<AddPlayerReticle>();
        // This object is active from the start, so the field is set before the first step.
        keeper._characterController = controller;
        _rig.Step();

        // Only the keeper goes; controller and reticle live on. A subscription left behind would
        // therefore still hide the reticle when the sprint begins.
        EngineObject.Destroy(keeper);
        _rig.Step();
        controller.AddCurrentState(new SprintStateConfig());

        Assert.True(reticle.IsShown);
    }

    /// <summary>
    /// A sprint by inheritance only, which shows that derived sprint configs hide the reticle too.
    /// </summary>
    private sealed class FastSprintState : SprintStateConfig
    {
    }
}
