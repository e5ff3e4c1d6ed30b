#nullable enable
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The templates of practice targets (a dummy on a post, a crate), made once from their content assets: a solid
/// box on the obstacle layer with an entity, health, and the hit feedback that flashes and punches it.
/// </summary>
public sealed class TargetPrefabs
{
    public const string TargetPrefabType = "TargetPrefab";

    private readonly World _world;
    private readonly ConfigurationAssets _assets;
    private readonly WeaponPrefabs _weapons;
    private readonly Dictionary<string, GameObject> _targets = new(StringComparer.Ordinal);

    public TargetPrefabs(World world, ConfigurationAssets assets, WeaponPrefabs weapons)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
        _weapons = weapons ?? throw new ArgumentNullException(nameof(weapons));
    }

    public static void RegisterReaders(ConfigurationAssets assets) =>
        assets.RegisterReader(TargetPrefabType, file => file.Deserialize<TargetPrefabAsset>());

    public GameObject Target(string prefabAsset)
    {
        if (_targets.TryGetValue(prefabAsset, out GameObject? template))
        {
            return template;
        }

        TargetPrefabAsset asset = _assets.Load<TargetPrefabAsset>(prefabAsset);
        template = _world.CreateTemplate(prefabAsset);
        template.Layer = PhysicsWorld.Of(_world).Layers.NameToLayer("Obstacle");
        template.AddComponent<GameObjectEntity>();
        var box = template.AddComponent<BoxCollider>();
        box.Size = ModelPart.Vector(asset.size, box.Size);
        box.Center = ModelPart.Vector(asset.center, box.Center);
        ModelPart.Build(_world, template.Transform, asset.parts);
        AddHealth(template, asset.health);
        _weapons.AddFeedback(template, asset.hitFeedback, FeedbackType.Hit, "HitFeedback");
        _weapons.AddFeedback(template, asset.destroyFeedback, FeedbackType.Destroy, "DestroyFeedback");
        _targets.Add(prefabAsset, template);
        return template;
    }

    private static void AddHealth(GameObject template, int health) => template.AddComponent<AddHealthBehaviour>().health = health;
}

/// <summary>A practice target's template as content describes it.</summary>
public sealed class TargetPrefabAsset
{
    public int health = 100;
    public float[] size = [0.8f, 1.8f, 0.5f];
    public float[] center = [0f, 0.9f, 0f];
    public string? hitFeedback;
    public string? destroyFeedback;
    public List<ModelPart> parts = new();
}
