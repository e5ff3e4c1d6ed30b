#nullable enable
using Orvex.Configs;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The templates of explosive props (barrels), made once per world from their content assets: a loose body on the
/// obstacle layer with its collider and low-poly model, health, the explosive kind it blasts as, and the feedbacks
/// of a hit and of the blast (which hides what is left of it).
/// </summary>
public sealed class ExplosivePrefabs
{
    public const string ExplosivePropType = "ExplosiveProp";

    private readonly World _world;
    private readonly ConfigurationAssets _assets;
    private readonly WeaponPrefabs _weapons;
    private readonly Dictionary<string, GameObject> _props = new(StringComparer.Ordinal);

    public ExplosivePrefabs(World world, ConfigurationAssets assets, WeaponPrefabs weapons)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
        _weapons = weapons ?? throw new ArgumentNullException(nameof(weapons));
    }

    public static void RegisterReaders(ConfigurationAssets assets)
    {
        assets.Register<ExplisiveConfig>();
        assets.Register<ExplosivesConfig>();
        assets.RegisterReader(ExplosivePropType, file => file.Deserialize<ExplosivePropAsset>());
    }

    /// <summary>The template of the named explosive prop asset.</summary>
    public GameObject Prop(string prefabAsset)
    {
        if (_props.TryGetValue(prefabAsset, out GameObject? template))
        {
            return template;
        }

        ExplosivePropAsset asset = _assets.Load<ExplosivePropAsset>(prefabAsset);
        template = _world.CreateTemplate(prefabAsset);
        template.Layer = PhysicsWorld.Of(_world).Layers.NameToLayer("Obstacle");
        template.AddComponent<RigidBody>().Mass = asset.mass;
        var collider = template.AddComponent<CylinderCollider>();
        collider.Radius = asset.radius;
        collider.Height = asset.height;
        collider.Center = new System.Numerics.Vector3(0f, asset.height / 2f, 0f);
        template.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(AddRigidBodyComponent));
        template.AddComponent<AddHealthBehaviour>().health = asset.health;
        template.AddComponent<AddExplisiveComponent>().config = asset.explosive;
        ModelPart.Build(_world, template.Transform, asset.parts);
        _weapons.AddFeedback(template, asset.hitFeedback, FeedbackType.Hit, "HitFeedback");
        _weapons.AddFeedback(template, asset.destroyFeedback, FeedbackType.Destroy, "DestroyFeedback");
        _props.Add(prefabAsset, template);
        return template;
    }

    /// <summary>Puts an arena's explosive props where its scene description says, under a root "Explosives".</summary>
    public static void Build(Scene scene, ExplosivePrefabs prefabs, IReadOnlyList<ArenaPlacement> placements)
    {
        if (placements.Count == 0)
        {
            return;
        }

        Transform root = scene.CreateGameObject("Explosives").Transform;
        for (int i = 0; i < placements.Count; i++)
        {
            ArenaPlacement placement = placements[i];
            GameObject copy = EngineObject.Instantiate(prefabs.Prop(placement.prefab), root);
            copy.Transform.Position = ModelPart.Vector(placement.position, System.Numerics.Vector3.Zero);
            copy.Transform.Rotation = MathX.Euler(0f, placement.yaw, 0f);
        }
    }
}

/// <summary>An explosive prop's template as content describes it; the pivot stands on the ground at its centre.</summary>
public sealed class ExplosivePropAsset
{
    public ExplisiveConfig? explosive;
    public float mass = 25f;
    public int health = 20;
    public float radius = 0.35f;
    public float height = 1f;
    public string? hitFeedback;
    public string? destroyFeedback;
    public List<ModelPart> parts = new();
}
