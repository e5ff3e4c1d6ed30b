using System.Numerics;
using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Combat;

/// <summary>Counts, per entity, how many damage requests it was given and the last value.</summary>
public sealed class DamageLog : ReactiveSystem<GameEntity>
{
    public DamageLog(Contexts contexts)
        : base(contexts.game)
    {
    }

    public Dictionary<GameEntity, List<float>> Hits { get; } = new();

    public int CountOf(GameEntity entity) => Hits.TryGetValue(entity, out var list) ? list.Count : 0;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Damage);

    protected override bool Filter(GameEntity entity) => entity.hasDamage;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (GameEntity entity in entities)
        {
            if (!Hits.TryGetValue(entity, out var list))
            {
                Hits[entity] = list = new List<float>();
            }

            list.Add(entity.damage.value);
        }
    }
}

/// <summary>The action states characters were asked for, in order (the requests last one step).</summary>
public sealed class ActionRequestLog : ReactiveSystem<GameEntity>
{
    public ActionRequestLog(Contexts contexts)
        : base(contexts.game)
    {
    }

    public List<CharacterActionStateConfig> Requests { get; } = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CharacterRequestActionState);

    protected override bool Filter(GameEntity entity) => entity.hasCharacterRequestActionState;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (GameEntity entity in entities)
        {
            Requests.Add(entity.characterRequestActionState.config);
        }
    }
}

/// <summary>
/// A headless arena for the weapons: the game's entity world with a general object pool, physics, a camera at
/// the origin looking along +z, the real gun, projectile, common, feedback and cleanup systems in the group's
/// order, and a log of the damage requests made in each step.
/// </summary>
public sealed class CombatRig
{
    public CombatRig()
    {
        PoolRoot = World.CreateGameObject("Pools").Transform;
        Entities.Container.Bind<IObjectPoolService>().FromInstance(Pools = new ObjectPoolManager(PoolRoot, Entities.Container));
        Physics = PhysicsWorld.Of(World);
        Entities.Container.Bind<PhysicsWorld>().FromInstance(Physics);
        Camera = World.CreateGameObject("Camera").AddComponent<Camera>();
        Entities.Container.Bind<CameraService>().FromInstance(new CameraService(World));
        Damage = new DamageLog(Contexts);
        var step = new InjectableFeature();
        step.Add(new CommonSystems(Contexts));
        step.Add(new GunFixedSystems(Contexts));
        step.Add(new MeleeFixedSystems(Contexts));
        step.Add(Actions = new ActionRequestLog(Contexts));
        step.Add(new ProjectileSystems(Contexts));
        step.Add(Damage);
        step.Add(new FeedbackSystems(Contexts));
        step.Add(new GameCleanupSystems(Contexts));
        Entities.Drive(step);
    }

    public EntityWorld Entities { get; } = new();
    public Engine.World World => Entities.World;
    public Contexts Contexts => Entities.Contexts;
    public Transform PoolRoot { get; }
    public ObjectPoolManager Pools { get; }
    public PhysicsWorld Physics { get; }
    public Camera Camera { get; }
    public DamageLog Damage { get; }
    public ActionRequestLog Actions { get; }

    public float Now => Entities.FrameTimer.ScaledTime;

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Entities.Step();
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Round(seconds / World.Time.FixedDeltaTime));

    public static GunConfig Gun(float shootFrequency = 600f, int clipSize = 10, int magazineSize = 25, float reloadTime = 1f, bool dropOnEmpty = false, ProjectileConfig? projectile = null) =>
        new()
        {
            shootFrequency = shootFrequency,
            clipSize = clipSize,
            magazineSize = magazineSize,
            reloadTime = reloadTime,
            dropOnEmpty = dropOnEmpty,
            projectile = projectile,
        };

    /// <summary>A projectile template: a kinematic trigger sphere on the projectile layer with a bridge and the projectile's touch recorder.</summary>
    public ProjectileConfig Projectile(ProjectileType type = ProjectileType.damage, float speed = 20f, float damage = 10f, float delay = 0f, float radius = 0.05f)
    {
        GameObject template = World.CreateTemplate("Shot");
        template.Layer = Physics.Layers.NameToLayer("Projectile");
        template.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(AddProjectileComponent));
        var body = template.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = template.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        template.AddComponent<AddTriggerSetter>();
        return new ProjectileConfig { prefab = template, type = type, speed = speed, damageValue = damage, delay = delay, raycastDistance = 50f, raycastLayers = PhysicsWorld.AllLayers };
    }

    /// <summary>A static box standing at <paramref name="position"/>; with <paramref name="health"/>, an entity with that health and maximum.</summary>
    public GameObject Crate(Vector3 position, Vector3 size, float? health = 100f, string name = "Crate")
    {
        GameObject crate = World.CreateGameObject(name);
        crate.Layer = Physics.Layers.NameToLayer("Obstacle");
        crate.Transform.Position = position;
        crate.AddComponent<BoxCollider>().Size = size;
        if (health is { } value)
        {
            crate.AddComponent<GameObjectEntity>();
            Entities.Container.InjectGameObject(crate);
            Step();
            GameEntity entity = crate.GetComponent<GameObjectEntity>()!.Entity!;
            entity.AddHealth(value);
            entity.AddHealthMax(value);
        }

        return crate;
    }

    public static GameEntity EntityOf(GameObject obj) => obj.GetComponent<GameObjectEntity>()!.Entity!;

    /// <summary>The projectiles flying or standing, handed out by the pool.</summary>
    public List<GameEntity> Projectiles() => Contexts.game.GetGroup(GameMatcher.Projectile).GetEntities().ToList();

    /// <summary>A gun entity as a gun's set-up makes it, held by <paramref name="character"/> when one is given.</summary>
    public GameEntity GunEntity(GunConfig config, GameEntity? character = null, Transform? spawnPoint = null)
    {
        GameObject obj = World.CreateGameObject("Gun");
        var adder = obj.AddComponent<AddGunComponent>();
        adder.gunConfig = config;
        adder.projectileSpawnPoint = spawnPoint ?? obj.Transform;
        GameEntity gun = adder.CreateGun(Contexts);
        if (character is not null)
        {
            gun.AddParent(character);
        }

        return gun;
    }

    /// <summary>A character entity with the action states, an empty action slot, a gun holder and (when given) a first gun.</summary>
    public GameEntity Character(GunConfig? firstGun = null)
    {
        var config = new CharacterConfig();
        config.actionStates.reloadGun = new ReloadGunStateConfig();
        config.actionStates.equipGun = new EquipGunStateConfig();
        config.actionStates.unEquip = new UnEquipStateConfig();
        config.actionStates.shoot = new ShootStateConfig();
        config.actionStates.punch = new PunchStateConfig();
        GameEntity character = Contexts.game.CreateEntity();
        character.AddCharacter(config);
        character.AddCharacterActionState(Contexts.game.CreateEntity());
        character.AddGunHolder(World.CreateGameObject("GunHolder"));
        if (firstGun is not null)
        {
            GameEntity gun = GunEntity(firstGun, character);
            character.AddGunInventory(new List<GameEntity> { gun });
            character.AddGunEquiped(gun);
        }

        return character;
    }
}
