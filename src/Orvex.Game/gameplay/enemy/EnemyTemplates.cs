/*
 * Turns enemy type assets into templates for the pool. Get returns the cached template or calls
 * Build, which resolves layer names, loads the rig and any projectile, and assembles the root:
 * figure, ragdoll, animator, navigation agent, hitbox, then the entity bridge and the behaviours
 * that fill the entity. Optional parts of the asset choose the variant: a strike adds the melee
 * behaviour, a projectile configuration adds a spawn point, loot adds drops. The library needs the
 * reader from RegisterReaders before Get can load a type.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Navigation;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The pooled templates of the enemy types, each made once per world from its "EnemyType" asset: a segmented
/// low-poly figure with its ragdoll on the ragdoll layer, its animator, navigation agent, behaviour tree and the
/// scene pieces that give its entity the enemy components. The bridge stands on the template's root, which is what
/// the pool hands out and takes back, with a capsule that shots and blows strike while the body stands.
/// </summary>
public sealed class EnemyTemplates
{
    public const string AimTargetName = "AimTarget";
    public const string ReachName = "Reach";

    private readonly World _world;
    private readonly ConfigurationAssets _assets;
    private readonly WeaponPrefabs _weapons;
    /// <summary>
    /// Keys compare by ordinal, so two names differing only in case count as two types.
    /// </summary>
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public EnemyTemplates(World world, ConfigurationAssets assets, WeaponPrefabs weapons)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
        _weapons = weapons ?? throw new ArgumentNullException(nameof(weapons));
    }

    /// <summary>Teaches a configuration library the enemy type assets.</summary>
    public static void RegisterReaders(ConfigurationAssets assets) =>
        assets.RegisterReader("EnemyType", file => file.Deserialize<EnemyTypeAsset>());

    /// <summary>The template of the named enemy type.</summary>
    public GameObject Get(string typeName)
    {
        if (!_templates.TryGetValue(typeName, out var template))
        {
            // Stored only after Build returns; if loading or building throws, nothing is cached
            // and the next Get tries again.
            template = Build(typeName, _assets.Load<EnemyTypeAsset>(typeName));
            _templates.Add(typeName, template);
        }

        return template;
    }

    private GameObject Build(string name, EnemyTypeAsset type)
    {
        var physics = PhysicsWorld.Of(_world);
        // Turns the asset's layer names into the bit mask that AddSolidCollisionSetter tests on
        // each collision. It is written into the same configuration object that the entity later
        // receives.
        type.enemy.solidLayers = physics.Layers.GetMask(type.solidLayers.ToArray());
        // An empty name means no projectile asset to load. This has to come before the
        // projectileConfig check further down, which decides whether the enemy gets a spawn point.
        if (type.projectile.Length > 0)
        {
            type.enemy.projectileConfig = _assets.Load<Configs.ProjectileConfig>(type.projectile);
            _weapons.Projectile(type.enemy.projectileConfig);
        }

        var root = _world.CreateTemplate(name);
        root.Layer = physics.Layers.NameToLayer("Enemy");
        var rig = _assets.Load<RagdollRig>(type.rig);
        var palette = new List<Color>();
        foreach (var hex in type.palette)
        {
            palette.Add(Color.FromHex(hex));
        }

        var bones = SegmentedFigure.Build(_world, root.Transform, rig, palette);
        // Needs the bones the figure has just produced, and creates the container that
        // MuscleObjects searches, so these three steps can't be swapped.
        var ragdoll = RagdollBuilder.Build(_world, root, rig, bones, physics.Layers.NameToLayer("Ragdoll"));
        foreach (var muscle in MuscleObjects(root))
        {
            // Sits on each muscle object because the collisions of interest are those of the
            // limbs, not of the root's capsule.
            muscle.AddComponent<AddSolidCollisionSetter>();
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = GameAnimations.Of(_world).GetController(type.animator);
        root.AddComponent<EnemyAnimationEventReceiver>();

        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = type.agent.speed;
        agent.acceleration = type.agent.acceleration;
        agent.angularSpeed = type.agent.angularSpeed;
        agent.stoppingDistance = type.agent.stoppingDistance;
        agent.radius = type.agent.radius;
        root.AddComponent<NavMeshDisablerOnPuppet>().puppet = ragdoll.Puppet;
        var hitbox = root.AddComponent<CapsuleCollider>();
        hitbox.Radius = type.agent.radius;
        hitbox.Height = type.height;
        // Half the height puts the capsule's lower end at the root's origin: a height of 1.8 gives
        // a centre at 0.9 and a span from 0 to 1.8.
        hitbox.Center = new Vector3(0f, type.height / 2f, 0f);
        root.AddComponent<HitboxDisablerOnPuppet>().puppet = ragdoll.Puppet;

        // Left without a position, since EnemyAimSystem moves it above the target once the enemy
        // has one.
        var aim = _world.CreateGameObject(AimTargetName, root.Transform);
        var reach = _world.CreateGameObject(ReachName, root.Transform);
        // One point serves two uses: the centre of the melee hit sphere and the place shots start
        // from. With the asset's defaults it lies 1.1 up and 0.7 ahead.
        reach.Transform.LocalPosition = new Vector3(0f, type.reachHeight, type.reachForward);

        var bridge = root.AddComponent<GameObjectEntity>();
        // The enemy flag processors are plain classes, not Behaviours, so they are listed on the
        // bridge by type name and not added as components.
        bridge.componentProcessors.Add(nameof(AddEnemyComponent));
        bridge.componentProcessors.Add(nameof(AddEnemyAutotargetComponent));
        bridge.componentProcessors.Add(nameof(AddAnimatorComponent));
        if (type.respawnable)
        {
            bridge.componentProcessors.Add(nameof(AddEnemyRespawnableComponent));
        }

        root.AddComponent<AttachEnemyConfigComponent>()._enemyConfig = type.enemy;
        if (type.loot is { } loot)
        {
            root.AddComponent<AddLootComponent>().config = loot;
        }

        root.AddComponent<AddEnemyNavMeshAgentComponent>();
        root.AddComponent<AddEnemyAimTarget>().aimTarget = aim.Transform;
        var connect = root.AddComponent<ConnectPuppetMaster>();
        connect.puppetMaster = ragdoll;
        connect.behaviourPuppet = ragdoll.Puppet;
        root.AddComponent<AddHealthBehaviour>().health = type.health;
        if (type.melee is { } melee)
        {
            // Replaces whatever mask the asset holds, including the default of -1, so the strike
            // looks for the player's layer alone.
            melee.detectionLayerMask = physics.Layers.GetMask("Player");
            var strike = root.AddComponent<AddMeleeAttackingEnemy>();
            strike.pivot = reach.Transform;
            strike.config = melee;
        }

        // Tests the configuration and not the projectile name, so a configuration already present
        // in the asset also earns a spawn point. A type with both a strike and a projectile gets
        // both behaviours.
        if (type.enemy.projectileConfig is not null)
        {
            root.AddComponent<AddProjectileSpawnPoint>().spawnPoint = reach.Transform;
        }

        root.AddComponent<EnemyBehaviourTree>().treeName = type.enemy.behaviourTree;
        var feedbacks = _weapons;
        feedbacks.AddFeedback(root, "FeedbackBodyHit", FeedbackType.Hit, "HitFeedback");
        feedbacks.AddFeedback(root, "FeedbackSpawn", FeedbackType.Spawn, "SpawnFeedback");
        feedbacks.AddFeedback(root, "FeedbackShoot", FeedbackType.Shoot, "ShootFeedback");
        feedbacks.AddFeedback(root, "FeedbackPropDestroy", FeedbackType.Destroy, "DestroyFeedback");
        return root;
    }

    /// <summary>
    /// Yields the direct children of the ragdoll's container, or nothing when there is no
    /// container. It runs lazily, between passes of the caller's loop, so that loop may add
    /// components but must not add or remove children of the container.
    /// </summary>
    private static IEnumerable<GameObject> MuscleObjects(GameObject root)
    {
        var container = root.Transform.Find(RagdollBuilder.ContainerName);
        if (container is null)
        {
            yield break;
        }

        for (var i = 0; i < container.ChildCount; i++)
        {
            yield return container.GetChild(i).GameObject;
        }
    }
}
