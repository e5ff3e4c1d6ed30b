#nullable enable
using Orvex.Configs;

namespace Orvex;

/// <summary>
/// The weapon assets of the content folder and their readers: gun and projectile configurations, melee tuning,
/// and the templates of guns and projectiles (their low-poly models, colliders and feedbacks). A gun whose
/// cadence is not above zero is refused when it loads, naming the file.
/// </summary>
public static class WeaponAssets
{
    public const string GunPrefabType = "GunPrefab";
    public const string ProjectilePrefabType = "ProjectilePrefab";

    public static void RegisterReaders(ConfigurationAssets assets)
    {
        assets.RegisterReader(nameof(GunConfig), ReadGun);
        assets.RegisterReader(nameof(ProjectileConfig), ReadProjectile);
        assets.RegisterReader(nameof(MeleeConfig), ReadMelee);
        assets.RegisterReader(GunPrefabType, file => file.Deserialize<GunPrefabAsset>());
        assets.RegisterReader(ProjectilePrefabType, file => file.Deserialize<ProjectilePrefabAsset>());
    }

    private static GunConfig ReadGun(ConfigurationAssetFile file)
    {
        GunFile data = file.Deserialize<GunFile>();
        if (!(data.shootFrequency > 0f))
        {
            throw file.Error($"'shootFrequency' is {data.shootFrequency}: a gun fires a number of shots per minute above 0.");
        }

        return new GunConfig
        {
            icon = data.icon,
            name = data.name,
            isRaycast = data.isRaycast,
            projectile = file.RequiredReference<ProjectileConfig>("projectile"),
            shootFrequency = data.shootFrequency,
            magazineSize = data.magazineSize,
            clipSize = data.clipSize,
            reloadTime = data.reloadTime,
            dropOnEmpty = data.dropOnEmpty,
        };
    }

    private static ProjectileConfig ReadProjectile(ConfigurationAssetFile file)
    {
        ProjectileFile data = file.Deserialize<ProjectileFile>();
        return new ProjectileConfig
        {
            prefabAsset = data.prefab,
            damageValue = data.damageValue,
            shootFrequency = data.shootFrequency,
            delay = data.delay,
            type = data.projectileType,
            speed = data.speed,
            forceImpactValue = data.forceImpactValue,
            raycastDistance = data.raycastDistance,
            raycastLayers = LayerMasks.Of(file, "raycastLayers", data.raycastLayers),
        };
    }

    private static MeleeConfig ReadMelee(ConfigurationAssetFile file)
    {
        MeleeFile data = file.Deserialize<MeleeFile>();
        return new MeleeConfig
        {
            damage = data.damage,
            useFrequency = data.useFrequency,
            hitCheckDistance = data.hitCheckDistance,
            hitCheckRadius = data.hitCheckRadius,
            hitLayers = LayerMasks.Of(file, "hitLayers", data.hitLayers),
        };
    }

    /// <summary>The fields of the asset's file, as content writes them.</summary>
    public sealed class GunFile
    {
        public string? icon;
        public string? name;
        public bool isRaycast = true;
        public string? projectile;
        public float shootFrequency;
        public int magazineSize = int.MaxValue;
        public int clipSize;
        public float reloadTime;
        public bool dropOnEmpty;
    }

    /// <summary>The fields of the asset's file, as content writes them.</summary>
    public sealed class ProjectileFile
    {
        public string? prefab;
        public float damageValue;
        public float shootFrequency;
        public float delay;
        // "type" names the asset's kind in every content file: the projectile's own type goes by this name.
        public ProjectileType projectileType;
        public float speed;
        public float forceImpactValue;
        public float raycastDistance;
        public string[]? raycastLayers;
    }

    /// <summary>The fields of the asset's file, as content writes them.</summary>
    public sealed class MeleeFile
    {
        public float damage;
        public float useFrequency;
        public float hitCheckDistance;
        public float hitCheckRadius;
        public string[]? hitLayers;
    }
}

/// <summary>A gun's template as content describes it: its configuration, its feedbacks, its model and where it is held.</summary>
public sealed class GunPrefabAsset
{
    public string gunConfig = string.Empty;
    public string? shootFeedback;
    public string? reloadFeedback;

    /// <summary>Where the gun sits under the holder (beside and below the camera).</summary>
    public float[] held = [0.22f, -0.2f, 0.4f];

    /// <summary>Size of the held model (and its muzzle) against the parts as written.</summary>
    public float scale = 1f;

    /// <summary>Where its projectiles start, in the gun's own space.</summary>
    public float[] muzzle = [0f, 0.03f, 0.3f];

    public List<ModelPart> parts = new();
}

/// <summary>A projectile's template as content describes it: its trigger's radius, its model and its feedbacks.</summary>
public sealed class ProjectilePrefabAsset
{
    public float radius = 0.08f;
    public string? hitFeedback;
    public string? spawnFeedback;
    public List<ModelPart> parts = new();
}
