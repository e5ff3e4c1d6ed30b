#nullable enable
using Orvex.Configs;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The templates of the world's guns and projectiles, made once from their content assets and then shared. A
/// gun template holds its model beside and below the camera, its muzzle, its gun behaviour and its shot and reload
/// feedbacks; a projectile template is a kinematic trigger sphere on the projectile layer with its model, its
/// entity bridge and its hit and spawn feedbacks. Making a gun makes the projectile it fires.
/// </summary>
public sealed class WeaponPrefabs
{
    private readonly World _world;
    private readonly ConfigurationAssets _assets;
    private readonly EffectLibrary _effects;
    private readonly Dictionary<string, GameObject> _guns = new(StringComparer.Ordinal);

    public WeaponPrefabs(World world, ConfigurationAssets assets, EffectLibrary effects)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
        _effects = effects ?? throw new ArgumentNullException(nameof(effects));
    }

    /// <summary>The template of the named gun asset.</summary>
    public GameObject Gun(string prefabAsset)
    {
        if (_guns.TryGetValue(prefabAsset, out GameObject? template))
        {
            return template;
        }

        GunPrefabAsset asset = _assets.Load<GunPrefabAsset>(prefabAsset);
        GunConfig config = _assets.Load<GunConfig>(asset.gunConfig);
        if (config.projectile is { } projectile)
        {
            Projectile(projectile);
        }

        template = _world.CreateTemplate(prefabAsset);
        template.Transform.LocalPosition = ModelPart.Vector(asset.held, template.Transform.LocalPosition);
        template.Transform.LocalScale = new System.Numerics.Vector3(asset.scale);
        ModelPart.Build(_world, template.Transform, asset.parts);
        GameObject muzzle = _world.CreateGameObject("Muzzle", template.Transform);
        muzzle.Transform.LocalPosition = ModelPart.Vector(asset.muzzle, muzzle.Transform.LocalPosition);

        var gun = template.AddComponent<AddGunComponent>();
        gun.gunConfig = config;
        gun.projectileSpawnPoint = muzzle.Transform;
        if (asset.shootFeedback is { } shot)
        {
            gun.shootFeedback = _effects.AddFeedback(template, shot, "ShotFeedback");
            gun.shootFeedback.Transform.LocalPosition = muzzle.Transform.LocalPosition;
        }

        if (asset.reloadFeedback is { } reload)
        {
            gun.reloadFeedback = _effects.AddFeedback(template, reload, "ReloadFeedback");
        }

        _guns.Add(prefabAsset, template);
        return template;
    }

    /// <summary>The projectile's template, made from its asset the first time it is asked for.</summary>
    public GameObject Projectile(ProjectileConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.prefab is { IsDestroyed: false } made)
        {
            return made;
        }

        string name = config.prefabAsset ?? throw new ConfigurationAssetException("A projectile configuration names no \"prefab\" to fly.");
        ProjectilePrefabAsset asset = _assets.Load<ProjectilePrefabAsset>(name);
        GameObject template = _world.CreateTemplate(name);
        template.Layer = PhysicsWorld.Of(_world).Layers.NameToLayer("Projectile");
        var bridge = template.AddComponent<GameObjectEntity>();
        bridge.componentProcessors.Add(nameof(AddProjectileComponent));
        var body = template.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = template.AddComponent<SphereCollider>();
        trigger.Radius = asset.radius;
        trigger.IsTrigger = true;
        template.AddComponent<AddTriggerSetter>();
        ModelPart.Build(_world, template.Transform, asset.parts);
        AddFeedback(template, asset.hitFeedback, FeedbackType.Hit, "HitFeedback");
        AddFeedback(template, asset.spawnFeedback, FeedbackType.Instantiate, "SpawnFeedback");
        config.prefab = template;
        return template;
    }

    /// <summary>Adds the named feedback to <paramref name="owner"/>, registered for its entity under <paramref name="type"/>.</summary>
    public void AddFeedback(GameObject owner, string? feedbackAsset, FeedbackType type, string childName)
    {
        if (feedbackAsset is null)
        {
            return;
        }

        var setter = owner.AddComponent<AddFeedbackSetter>();
        setter._feedbackPlayer = _effects.AddFeedback(owner, feedbackAsset, childName);
        setter._feedbackType = type;
    }
}
