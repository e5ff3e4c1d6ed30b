/*
 * Wraps a UiRig and adds what HUD widgets need from the container and the world. The constructor
 * makes the bindings, so they are in place before a test creates a widget through Widget, which
 * injects it from the same container. A typical test adds the player and guns, creates widgets,
 * calls EnterGameplay, then changes entities and steps. World, Contexts and Game are views onto
 * the inner rig, and disposing this rig disposes that one.
 */
using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Game.Tests.Presentation.Hud;

/// <summary>
/// The user-interface rig with what the HUD reads: the player with one character (health 100 of 100), the
/// wave and player services, a player configuration, and the object pool and camera the radar uses.
/// </summary>
internal sealed class HudRig : IDisposable
{
    /// <summary>
    /// Ui and Radar have initializers, which C# runs before this body, so the container and the
    /// radar config already exist here.
    /// </summary>
    public HudRig()
    {
        Ui.Flow.Container.BindInstance(new PlayerConfig { characterConfig = new CharacterConfig { maxHealth = 100f } });
        Ui.Flow.Container.BindInstance(new InputConfig { autoActionDelay = 0.5f });
        Ui.Flow.Container.BindInstance(Radar);
        Ui.Flow.Container.Bind<WaveService>().AsSingle();
        Ui.Flow.Container.Bind<PlayerService>().AsSingle();
        Ui.Flow.Container.Bind<CameraService>().FromInstance(new CameraService(World, Contexts));
        var poolRoot = World.CreateGameObject("Pools");
        Ui.Flow.Container.Bind<IObjectPoolService>().FromInstance(new ObjectPoolManager(poolRoot.Transform, Ui.Flow.Container));
        Camera = World.CreateGameObject("Camera");
        Camera.AddComponent<Orvex.Engine.Rendering.Camera>();
    }

    public UiRig Ui { get; } = new();

    public RadarConfig Radar { get; } = new();

    public GameObject Camera { get; }

    public Engine.World World => Ui.World;

    public Contexts Contexts => Ui.Contexts;

    public GameContext Game => Contexts.game;

    public void Dispose() => Ui.Dispose();

    /// <summary>The player entity and its character, standing at the origin.</summary>
    public GameEntity AddPlayer(float health = 100f)
    {
        // Two entities are made: the first is marked as the player, and the character points to it
        // through its target. The character is returned because health and the equipped gun sit on
        // it.
        var player = Game.CreateEntity();
        player.isPlayer = true;
        var character = Game.CreateEntity();
        character.AddCharacter(new CharacterConfig { maxHealth = 100f });
        character.AddTarget(player);
        character.AddTransform(World.CreateGameObject("PlayerCharacter").Transform);
        character.AddHealth(health);
        // The maximum stays at 100 whatever health is passed, so 80 stands for a bar filled to
        // 0.8.
        character.AddHealthMax(100f);
        return character;
    }

    /// <summary>
    /// The gun starts full, with clip and magazine equal to the sizes in its config. With a null
    /// holder it exists but nobody has it equipped.
    /// </summary>
    public GameEntity AddGun(GameEntity? holder, int clipSize, int magazineSize)
    {
        var gun = Game.CreateEntity();
        gun.AddGun(new GunConfig { clipSize = clipSize, magazineSize = magazineSize });
        gun.AddGunClip(clipSize);
        gun.AddGunMagazine(magazineSize);
        holder?.AddGunEquiped(gun);
        return gun;
    }

    /// <summary>A widget on its own object with a canvas group, a text and an image, injected like the scene's.</summary>
    public T Widget<T>(Action<T>? prepare = null)
        where T : Behaviour
    {
        var gameObject = World.CreateGameObject(typeof(T).Name);
        // Order matters here: the object is inactive while components are added, prepare fills the
        // widget's fields and the container injects it. Only then is it activated, so the widget
        // starts with its fields and services in place.
        gameObject.SetActive(false);
        RectTransform.Of(gameObject);
        gameObject.AddComponent<CanvasGroup>();
        // The filled type is what makes FillAmount count for the bars that tests read.
        gameObject.AddComponent<Image>().Type = ImageType.Filled;
        var widget = gameObject.AddComponent<T>();
        prepare?.Invoke(widget);
        Ui.Flow.Container.InjectGameObject(gameObject);
        gameObject.SetActive(true);
        return widget;
    }

    public Text Label(string name)
    {
        var gameObject = World.CreateGameObject(name);
        RectTransform.Of(gameObject);
        return gameObject.AddComponent<Text>();
    }

    /// <summary>
    /// Goes through PreGameplay, as the start of an arena does. Tests that want to return to play
    /// without a new start set Gameplay directly.
    /// </summary>
    public void EnterGameplay()
    {
        Ui.SetState(GameState.PreGameplay);
        Ui.SetState(GameState.Gameplay);
    }

    public void Step(int frames = 1) => Ui.Step(frames);
}
