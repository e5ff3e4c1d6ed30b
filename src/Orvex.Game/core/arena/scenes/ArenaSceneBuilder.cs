using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Builds a level's arena: a floor inside four walls (solid, on the world layer), the loose crates its data drops
/// onto it, lit by the sun, the player standing at its spawn point, and over it the game-over views: the countdown
/// to the next stage, the pause button, and the end window that shows the result with a button to the map.
/// </summary>
public static class ArenaSceneBuilder
{
    public const string EndWindowName = "EndWindow";
    public const int EndWindowSortOrder = 200;

    public static void Build(Scene scene, World world, ArenaScene data)
    {
        ContentSceneContext.Add(scene, world);
        BuildRoom(scene, world, data);
        ArenaScenery.Build(scene, world, data);
        ArenaCombatContent.Build(scene, world, data.pickups, data.targets);
        RagdollDummies.Build(scene, world, data.dummies);
        ArenaBreakables.Build(scene, world, data.breakables, data.fracturedSpawners);
        ExplosivePrefabs.Build(scene, world, data.explosives);
        ArenaWorldObjects.Build(scene, world, data);
        ArenaNavigation.Build(scene, data.navigationCellSize);
        ArenaSpawners.Build(scene, world, data.spawners, Find(scene, data.enemyTarget));
        BuildViews(scene, data);
    }

    private static void BuildRoom(Scene scene, World world, ArenaScene data)
    {
        int worldLayer = PhysicsWorld.Of(world).Layers.NameToLayer("World");
        var width = data.floorSize is { Length: 2 } ? data.floorSize[0] : 24f;
        var depth = data.floorSize is { Length: 2 } ? data.floorSize[1] : 24f;
        var wallColor = SceneData.ColorOf(data.wallColor, Color.Gray);

        ArenaNavigation.Walkable(Solid(scene, worldLayer, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3(width, 0.1f, depth), SceneData.ColorOf(data.floorColor, Color.Gray)));
        var halfHeight = data.wallHeight / 2f;
        Solid(scene, worldLayer, "WallNorth", new Vector3(0f, halfHeight, depth / 2f), new Vector3(width, data.wallHeight, data.wallThickness), wallColor);
        Solid(scene, worldLayer, "WallSouth", new Vector3(0f, halfHeight, -depth / 2f), new Vector3(width, data.wallHeight, data.wallThickness), wallColor);
        Solid(scene, worldLayer, "WallEast", new Vector3(width / 2f, halfHeight, 0f), new Vector3(data.wallThickness, data.wallHeight, depth), wallColor);
        Solid(scene, worldLayer, "WallWest", new Vector3(-width / 2f, halfHeight, 0f), new Vector3(data.wallThickness, data.wallHeight, depth), wallColor);

        for (int i = 0; i < data.crates.Count; i++)
        {
            Crate(scene, world, data.crates[i], i);
        }

        var sun = scene.CreateGameObject("Sun");
        var euler = SceneData.VectorOf(data.lightEuler, new Vector3(50f, -30f, 0f));
        sun.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(euler);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = SceneData.ColorOf(data.lightColor, Color.White);
        light.Intensity = data.lightIntensity;

        PlayerRigBuilder.Build(scene, world, SceneData.VectorOf(data.playerSpawn, new Vector3(0f, 0f, -9f)), data.playerYaw, data.fieldOfView, SceneData.ColorOf(data.skyColor, new Color(0.62f, 0.70f, 0.80f)));
    }

    /// <summary>A box of the room: drawn, and static geometry on the world layer.</summary>
    private static GameObject Solid(Scene scene, int layer, string name, Vector3 position, Vector3 size, Color color)
    {
        var gameObject = scene.CreateGameObject(name);
        gameObject.Layer = layer;
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(size);
        gameObject.AddComponent<MeshRenderer>().Color = color;
        gameObject.AddComponent<BoxCollider>().Size = size;
        return gameObject;
    }

    private static Transform? Find(Scene scene, string name)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            if (root.Name == name)
            {
                return root.Transform;
            }
        }

        return null;
    }

    /// <summary>A loose crate: drawn, with a box collider and a dynamic body, so it falls where it is put; it can be grabbed and thrown.</summary>
    private static void Crate(Scene scene, World world, ArenaCrate data, int index)
    {
        var gameObject = scene.CreateGameObject("Crate" + index);
        gameObject.Transform.Position = SceneData.VectorOf(data.position, new Vector3(0f, 2f, 0f));
        gameObject.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(SceneData.VectorOf(data.euler, Vector3.Zero));
        var size = new Vector3(data.size);
        gameObject.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(size);
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Color = SceneData.ColorOf(data.color, Color.Gray);
        renderer.Material = GameArt.Of(world).CrateMaterial;
        gameObject.AddComponent<BoxCollider>().Size = size;
        gameObject.AddComponent<RigidBody>().Mass = data.mass;
        GrabbableCrate.Make(world, gameObject, data.health);
    }

    private static void BuildViews(Scene scene, ArenaScene data)
    {
        var canvas = SceneUi.Canvas(scene, "GameOverCanvas", 10);
        canvas.GameObject.AddComponent<GameOverWidget>();

        // Above the middle, where the objective stood at the start: the top strip holds the HUD's stage and kills.
        var labelRect = SceneUi.Element(canvas, "GameOverLabel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(600f, 80f), new Vector2(0f, 170f));
        var labelGroup = Hidden(labelRect);
        var label = labelRect.GameObject.AddComponent<GameOverLabel>();
        label.canvasGroup = labelGroup;
        label.gameOverText = data.nextStageText;
        label.gameOverLabel = SceneUi.Text(labelRect, string.Empty, 44f, Color.White);

        BuildEndWindow(scene, data);
        BuildPauseButton(canvas, canvas.World);
    }

    /// <summary>
    /// The end of a stage: a window that opens a moment after game over, showing the result's heading and colour,
    /// with the button back to the map.
    /// </summary>
    private static void BuildEndWindow(Scene scene, ArenaScene data)
    {
        var panel = WindowBuilder.Window(scene, EndWindowName, EndWindowSortOrder, null, new Vector2(640f, 360f), new Color(0f, 0f, 0f, 0.45f),
            new Color(0f, 0f, 0f, 0f), out var root);
        root.AddComponent<EndGameScreenWidget>();
        ResultPanel(panel, "SuccessPanel", GameResult.Success, data.successText, new Color(0.12f, 0.35f, 0.18f, 0.95f));
        ResultPanel(panel, "FailurePanel", GameResult.Failure, data.failureText, new Color(0.40f, 0.10f, 0.10f, 0.95f));
        var button = SceneUi.Element(panel, "MapButton", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(260f, 90f), new Vector2(0f, 90f));
        SceneUi.Button(button, new Color(0.23f, 0.49f, 0.65f), data.mapButtonText, 36f, Color.White);
        button.GameObject.AddComponent<GameStateButton>().dstState = GameState.MainMenu;
    }

    private static void ResultPanel(RectTransform parent, string name, GameResult result, string heading, Color color)
    {
        var panel = SceneUi.Fill(parent, name);
        Hidden(panel);
        SceneUi.Image(panel, color);
        panel.GameObject.AddComponent<GameResultPanel>().result = result;

        var title = SceneUi.Element(panel, "Heading", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 100f), new Vector2(0f, -80f));
        SceneUi.Text(title, heading, 56f, Color.White);
    }

    /// <summary>The pause button in the top corner, shown during gameplay only: it asks the pause window to open, as the Escape key does.</summary>
    private static void BuildPauseButton(Canvas canvas, Engine.World world)
    {
        var rect = SceneUi.Element(canvas, "PauseButton", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(72f, 72f), new Vector2(-56f, -56f));
        SceneUi.Button(rect, new Color(0.12f, 0.17f, 0.22f, 0.8f), "II", 34f, Color.White);
        var pauseRef = GameConfigurationAssets.Of(world).Load<SmartReference>(UiSceneBuilder.PauseWindowRef);
        rect.GameObject.AddComponent<WindowOpenButton>().windowToOpen = new UiEntityReference(pauseRef);
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<GameStateCanvasGroup>().states = new List<GameState> { GameState.Gameplay };
    }

    private static CanvasGroup Hidden(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        ViewVisibility.Show(group, false);
        return group;
    }
}
