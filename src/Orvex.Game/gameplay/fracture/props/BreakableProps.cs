/*
 * Builds two linked templates for each prop asset and keeps them by asset name. Prop first asks
 * Fractured for the broken form, then builds the intact object and points its FracturedBehaviour
 * at that form. Both builds turn the config into FractureSettings through SettingsOf and pass them
 * to the same cache, so the whole mesh and the pieces come from the same settings.
 * BuildFracturedTemplate can also be called directly with a config; its result is checked but not
 * stored in the dictionaries.
 */
#nullable enable
using System.Numerics;
using Orvex.Configs;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Fracture;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The templates of breakable props, made once per world from their content assets: the intact prop (drawn, solid on
/// the obstacle layer, an entity that can break) and its fractured template (the same prop over its hidden chunks,
/// each a convex piece with its outer and broken inside faces, a hull collider, a body, its neighbours on six sides,
/// fixed joints to its face neighbours, and what it needs to expire). The broken form comes from the fracture
/// generator through a cache in the world's data folder, so every run and every instance shares the same pieces.
/// A template that fails its checks is an error naming the asset.
/// </summary>
public sealed class BreakableProps
{
    public const string PropType = nameof(BreakablePropConfig);
    /// <summary>
    /// One looks asset serves all props, and its name is the type name; the inside and smashed
    /// colours of the chunks come from it.
    /// </summary>
    public const string LooksAsset = nameof(FracturedEditorConfig);
    public const string CacheFolder = "fracture-cache";

    /// <summary>Share of its size a piece's collider keeps.</summary>
    public const float ColliderShrink = 0.9f;

    private readonly World _world;
    private readonly ConfigurationAssets _assets;
    private readonly FractureCache _cache;
    private readonly EffectLibrary _effects;
    private readonly WeaponPrefabs _weapons;
    /// <summary>
    /// Keys are compared ordinally, so names that differ only in case are separate entries. An
    /// entry is added after its build has finished, so a build that throws is tried again at the
    /// next request.
    /// </summary>
    private readonly Dictionary<string, GameObject> _props = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _fractured = new(StringComparer.Ordinal);

    public BreakableProps(World world, ConfigurationAssets assets, FractureCache cache, EffectLibrary effects, WeaponPrefabs weapons)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
        _cache = cache ?? throw new ArgumentNullException(nameof(cache));
        _effects = effects ?? throw new ArgumentNullException(nameof(effects));
        _weapons = weapons ?? throw new ArgumentNullException(nameof(weapons));
    }

    /// <summary>The cache of fractured models under the data folder (none without one).</summary>
    public static FractureCache CacheIn(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        string? data = world.Options.DataDirectory;
        return new FractureCache(data == null ? null : Path.Combine(data, CacheFolder));
    }

    /// <summary>
    /// Files of this type are deserialized straight into BreakablePropConfig, so a key left out of
    /// the file keeps the field's default there, such as 27 chunks.
    /// </summary>
    public static void RegisterReaders(ConfigurationAssets assets) =>
        assets.RegisterReader(PropType, file => file.Deserialize<BreakablePropConfig>());

    /// <summary>The intact prop's template.</summary>
    public GameObject Prop(string asset)
    {
        if (!_props.TryGetValue(asset, out GameObject? template))
        {
            // The intact prop needs this reference, so it comes first. A bad shape or a failed
            // check also throws here, before an intact template is created.
            GameObject fractured = Fractured(asset);
            BreakablePropConfig config = _assets.Load<BreakablePropConfig>(asset);
            template = _world.CreateTemplate(asset);
            BuildIntact(template, config, _cache.Get(SettingsOf(asset, config)), fractured);
            _props.Add(asset, template);
        }

        return template;
    }

    /// <summary>The prop's fractured template.</summary>
    public GameObject Fractured(string asset)
    {
        if (_fractured.TryGetValue(asset, out GameObject? template))
        {
            return template;
        }

        template = BuildFracturedTemplate(asset, _assets.Load<BreakablePropConfig>(asset));
        _fractured.Add(asset, template);
        return template;
    }

    /// <summary>A new fractured template of the prop <paramref name="config"/> describes (named after <paramref name="name"/>), checked.</summary>
    public GameObject BuildFracturedTemplate(string name, BreakablePropConfig config)
    {
        // Each call makes a new template, even for a name used before; reuse is up to Fractured or
        // the caller.
        FracturedEditorConfig looks = _assets.Load<FracturedEditorConfig>(LooksAsset);
        FractureTemplateData data = _cache.Get(SettingsOf(name, config));
        GameObject template = _world.CreateTemplate(name + " Fractured");
        BuildFractured(template, config, looks, data);
        // The check needs the finished object, because it looks for the FractureObject and the
        // chunks under the root. A jointBreakForce of 0 for "Crate" ends as: Breakable prop
        // 'Crate': fractured template 'Crate Fractured' has a break force of 0; it must be above
        // 0.
        if (FractureTemplateValidation.Problem(template) is { } problem)
        {
            throw new ConfigurationAssetException($"Breakable prop '{name}': {problem}.");
        }

        return template;
    }

    private static FractureSettings SettingsOf(string asset, BreakablePropConfig config)
    {
        // The size counts only when it has exactly three numbers. Null or any other length makes
        // all three 1, so { 2, 3 } gives a 1 x 1 x 1 prop, not 2 x 3 x 1.
        var size = new Vector3(config.size is { Length: 3 } ? config.size[0] : 1f, config.size is { Length: 3 } ? config.size[1] : 1f, config.size is { Length: 3 } ? config.size[2] : 1f);
        // Case matters: "Box" is accepted, while "box" throws.
        if (!Enum.TryParse(config.shape, ignoreCase: false, out FractureShapeKind kind))
        {
            throw new ConfigurationAssetException($"Breakable prop '{asset}': shape '{config.shape}' is not one of Box, Barrel, Pillar.");
        }

        // A box has 4 sides whatever the config says, so the default of 10 matters only for the
        // other shapes.
        var settings = new FractureSettings(new FractureShape(kind, size, kind == FractureShapeKind.Box ? 4 : config.sides), config.chunks, config.seed);
        if (settings.Problem() is { } problem)
        {
            throw new ConfigurationAssetException($"Breakable prop '{asset}': {problem}.");
        }

        return settings;
    }

    private void BuildIntact(GameObject root, BreakablePropConfig config, FractureTemplateData data, GameObject fractured)
    {
        root.Layer = PhysicsWorld.Of(_world).Layers.NameToLayer("Obstacle");
        root.AddComponent<MeshFilter>().Mesh = data.IntactMesh;
        root.AddComponent<MeshRenderer>().Color = SceneData.ColorOf(config.color, Color.Gray);
        var body = root.AddComponent<RigidBody>();
        body.Mass = config.mass;
        AddSolid(root, data);
        // The processors are listed by class name; nameof keeps these strings in step when a class
        // is renamed.
        root.AddComponent<GameObjectEntity>().componentProcessors.AddRange([nameof(AddRigidBodyComponent), nameof(AddObstacleComponent)]);
        root.AddComponent<AddHealthBehaviour>().health = config.health;
        root.AddComponent<AddObstacleTriggerSetter>();
        root.AddComponent<AddFractureableComponent>();
        var behaviour = root.AddComponent<FracturedBehaviour>();
        behaviour.fracturedPrefab = fractured;
        // The behaviour's own value is passed as the fallback for the config's impulse.
        behaviour.defaultInpuls = SceneData.VectorOf(config.defaultImpulse, behaviour.defaultInpuls);
        _weapons.AddFeedback(root, "FeedbackBodyHit", FeedbackType.Hit, "HitFeedback");
        _weapons.AddFeedback(root, "FeedbackPropDestroy", FeedbackType.Destroy, "DestroyFeedback");
    }

    /// <summary>
    /// Works in two passes: the first creates the chunks and their bodies, the second links them. A
    /// chunk can have a neighbour with a higher index, whose body would not exist yet in a single
    /// pass.
    /// </summary>
    private void BuildFractured(GameObject root, BreakablePropConfig config, FracturedEditorConfig looks, FractureTemplateData data)
    {
        int layer = PhysicsWorld.Of(_world).Layers.NameToLayer("Obstacle");
        Color color = SceneData.ColorOf(config.color, Color.Gray);
        Color inside = SceneData.ColorOf(looks.interiorMaterial, Color.Gray);
        Color smashed = SceneData.ColorOf(looks.smashedMaterial, Color.Gray);
        root.Layer = layer;
        root.AddComponent<MeshFilter>().Mesh = data.IntactMesh;
        root.AddComponent<MeshRenderer>().Color = color;
        root.AddComponent<RigidBody>().Mass = config.fracturedMass;
        AddSolid(root, data);
        var fracture = root.AddComponent<FractureObject>();
        fracture.mass = config.fracturedMass;
        // This is the threshold of the whole template, which validation requires to be above 0.
        // The separate chunkJointBreakForce goes to the joints between chunks.
        fracture.jointBreakForce = config.jointBreakForce;
        fracture.sphereContactPointSize = config.sphereContactPointSize;
        fracture.onFractureSound = config.fractureSound;
        fracture.onBreakSound = config.breakSound;
        // An empty or null effect name means no effect, and the library is not asked for one.
        fracture.onFractureVFX = string.IsNullOrEmpty(config.fractureEffect) ? null : _effects.Effect(config.fractureEffect);

        var chunks = new GameObject[data.Chunks.Count];
        var bodies = new RigidBody[chunks.Length];
        for (int i = 0; i < chunks.Length; i++)
        {
            FractureChunkData piece = data.Chunks[i];
            // Chunks must hang directly under the root, or validation rejects the template.
            GameObject chunk = _world.CreateGameObject($"Chunk {i}", root.Transform);
            chunk.Layer = layer;
            chunk.Transform.LocalPosition = piece.Centroid;
            chunk.AddComponent<MeshFilter>().Mesh = piece.OuterMesh;
            chunk.AddComponent<MeshRenderer>().Color = color;
            // The broken faces get their own child object because they have a different mesh and
            // colour from the outer faces.
            GameObject broken = _world.CreateGameObject("Inside", chunk.Transform);
            broken.AddComponent<MeshFilter>().Mesh = piece.InnerMesh;
            broken.AddComponent<MeshRenderer>().Color = inside;
            chunk.AddComponent<ConvexHullCollider>().Points = Shrunk(piece.HullPoints);
            bodies[i] = chunk.AddComponent<RigidBody>();
            // Each chunk gets an equal share whatever its volume: 20 kg over 27 chunks is about
            // 0.74 kg each. With no chunks the loop is skipped, so nothing is divided by zero.
            bodies[i].Mass = config.fracturedMass / chunks.Length;
            chunk.AddComponent<ChunkInfo>().Reset();
            chunk.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(AddFracturePartComponent));
            chunk.AddComponent<DestroyedViewBehaviour>().smashedMaterial = smashed;
            chunks[i] = chunk;
        }

        for (int i = 0; i < chunks.Length; i++)
        {
            FractureChunkData piece = data.Chunks[i];
            // Validation counts chunks by this component, so a template without it is refused as
            // having none.
            var info = chunks[i].AddComponent<ChunkRuntimeInfo>();
            Fill(info.topConnections, piece.Neighbours(ChunkSide.Top), bodies);
            Fill(info.bottomConnections, piece.Neighbours(ChunkSide.Bottom), bodies);
            Fill(info.forwardConnections, piece.Neighbours(ChunkSide.Forward), bodies);
            Fill(info.backwardConnections, piece.Neighbours(ChunkSide.Backward), bodies);
            Fill(info.leftConnections, piece.Neighbours(ChunkSide.Left), bodies);
            Fill(info.rightConnections, piece.Neighbours(ChunkSide.Right), bodies);
            // Without joints the neighbour lists above are still filled.
            if (config.chunkJoints)
            {
                JoinToLaterNeighbours(chunks[i], piece, data, bodies, config.chunkJointBreakForce);
            }
        }
    }

    /// <summary>
    /// The piece's hull drawn in a little towards its centre: neighbours that share a face exactly would start the
    /// break pressed into each other and fly apart.
    /// </summary>
    private static Vector3[] Shrunk(IReadOnlyList<Vector3> hull)
    {
        var points = new Vector3[hull.Count];
        for (int i = 0; i < points.Length; i++)
        {
            // Scales about the chunk's local origin, which sits at the piece's centroid. A face
            // 0.5 from the centre moves to 0.45, so two such neighbours start 0.1 apart.
            points[i] = hull[i] * ColliderShrink;
        }

        return points;
    }

    /// <summary>
    /// Neighbour numbers are indexes into bodies, which has the order of data.Chunks. Bodies are
    /// appended, so filling a list twice would double its entries.
    /// </summary>
    private static void Fill(List<RigidBody> list, IReadOnlyList<int> neighbours, RigidBody[] bodies)
    {
        for (int i = 0; i < neighbours.Count; i++)
        {
            list.Add(bodies[neighbours[i]]);
        }
    }

    /// <summary>One fixed joint per pair of face neighbours, on the lower-numbered chunk, at the middle between them.</summary>
    private static void JoinToLaterNeighbours(GameObject chunk, FractureChunkData piece, FractureTemplateData data, RigidBody[] bodies, float breakForce)
    {
        foreach (ChunkSide side in Enum.GetValues<ChunkSide>())
        {
            IReadOnlyList<int> neighbours = piece.Neighbours(side);
            for (int n = 0; n < neighbours.Count; n++)
            {
                int other = neighbours[n];
                // A pair is listed from both sides, and this keeps one joint for it. For chunks 2
                // and 5, chunk 2 makes the joint and chunk 5 skips it.
                if (other <= piece.Index)
                {
                    continue;
                }

                var joint = chunk.AddComponent<FixedJoint>();
                joint.ConnectedBody = bodies[other];
                // The anchor is relative to this chunk, which is given no rotation, so the
                // difference of centroids can be used directly. A neighbour 0.4 away along x gives
                // an anchor of 0.2 along x.
                joint.Anchor = (data.Chunks[other].Centroid - piece.Centroid) * 0.5f;
                joint.BreakForce = breakForce;
            }
        }
    }

    /// <summary>A box collider for a crate, the intact hull for a round prop.</summary>
    private static void AddSolid(GameObject root, FractureTemplateData data)
    {
        if (data.Settings.Shape.Kind == FractureShapeKind.Box)
        {
            root.AddComponent<BoxCollider>().Size = data.Settings.Shape.Size;
            return;
        }

        var points = new List<Vector3>();
        foreach (Vector3 vertex in data.IntactMesh.Vertices)
        {
            // Faces of a mesh can repeat a corner position; each exact position goes into the hull
            // once.
            if (!points.Contains(vertex))
            {
                points.Add(vertex);
            }
        }

        root.AddComponent<ConvexHullCollider>().Points = [.. points];
    }
}
