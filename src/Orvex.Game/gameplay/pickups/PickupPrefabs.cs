#nullable enable
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The templates of the world's pickups, made once from their content assets: a trigger sphere on the trigger
/// layer with the pickup of its kind, its low-poly model and the feedback played when it is taken (which hides it).
/// </summary>
public sealed class PickupPrefabs
{
    public const string PickupPrefabType = "PickupPrefab";

    private readonly World _world;
    private readonly ConfigurationAssets _assets;
    private readonly EffectLibrary _effects;
    private readonly WeaponPrefabs _weapons;
    private readonly Dictionary<string, GameObject> _pickups = new(StringComparer.Ordinal);

    public PickupPrefabs(World world, ConfigurationAssets assets, EffectLibrary effects, WeaponPrefabs weapons)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
        _effects = effects ?? throw new ArgumentNullException(nameof(effects));
        _weapons = weapons ?? throw new ArgumentNullException(nameof(weapons));
    }

    public static void RegisterReaders(ConfigurationAssets assets) =>
        assets.RegisterReader(PickupPrefabType, file => file.Deserialize<PickupPrefabAsset>());

    /// <summary>The template of the named pickup asset.</summary>
    public GameObject Pickup(string prefabAsset)
    {
        if (_pickups.TryGetValue(prefabAsset, out GameObject? template))
        {
            return template;
        }

        PickupPrefabAsset asset = _assets.Load<PickupPrefabAsset>(prefabAsset);
        template = _world.CreateTemplate(prefabAsset);
        template.Layer = PhysicsWorld.Of(_world).Layers.NameToLayer("Trigger");
        var trigger = template.AddComponent<SphereCollider>();
        trigger.Radius = asset.radius;
        trigger.IsTrigger = true;
        ModelPart.Build(_world, template.Transform, asset.parts);
        Pickup pickup = asset.kind switch
        {
            PickupKind.Ammo => AddAmmo(template, asset),
            PickupKind.Gun => AddGun(template, asset, prefabAsset),
            _ => AddHealth(template, asset),
        };
        pickup.doMove = asset.doMove;
        if (asset.takenFeedback is { } taken)
        {
            pickup.mmfPlayer = _effects.AddFeedback(template, taken, "TakenFeedback");
        }

        _pickups.Add(prefabAsset, template);
        return template;
    }

    private static Pickup AddAmmo(GameObject template, PickupPrefabAsset asset)
    {
        var ammo = template.AddComponent<AmmoPickup>();
        ammo.amount = asset.amount;
        return ammo;
    }

    private Pickup AddGun(GameObject template, PickupPrefabAsset asset, string name)
    {
        var gun = template.AddComponent<GunPickup>();
        gun.gunPrefab = _weapons.Gun(asset.gun ?? throw new ConfigurationAssetException($"The gun pickup '{name}' names no \"gun\" to give."));
        return gun;
    }

    private static Pickup AddHealth(GameObject template, PickupPrefabAsset asset)
    {
        var health = template.AddComponent<HealthPickup>();
        health.healAmount = asset.healAmount;
        return health;
    }
}

/// <summary>A pickup's template as content describes it.</summary>
public sealed class PickupPrefabAsset
{
    public PickupKind kind;

    /// <summary>Ammo: cartridges given to the first gun.</summary>
    public int amount;

    /// <summary>Health: points healed.</summary>
    public float healAmount = 10f;

    /// <summary>Gun: the gun asset given.</summary>
    public string? gun;

    public bool doMove = true;
    public float radius = 0.6f;
    public string? takenFeedback;
    public List<ModelPart> parts = new();
}

/// <summary>What a pickup gives.</summary>
public enum PickupKind
{
    Ammo,
    Gun,
    Health,
}
