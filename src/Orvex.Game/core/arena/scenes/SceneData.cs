using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvex.Engine.Rendering;

namespace Orvex;

/// <summary>The description of a content scene, read from content/scenes/NAME.json; "type" says which builder reads it.</summary>
public class SceneData
{
    public string type = "";

    /// <summary>Reads the scene file of that name as the given description type, checking its "type".</summary>
    public static T Load<T>(string contentDirectory, string sceneName)
        where T : SceneData
    {
        var path = Path.Combine(contentDirectory, "scenes", sceneName + ".json");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The scene description '{sceneName}' ({path}) does not exist.", path);
        }

        T? data;
        try
        {
            data = JsonSerializer.Deserialize<T>(File.ReadAllText(path), ContentJson.Options);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{path}: {ContentJson.Describe(exception)}", exception);
        }

        var expected = typeof(T).Name;
        if (data is null || !string.Equals(data.type, expected, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{path}: expected a {expected}, found type '{data?.type}'.");
        }

        return data;
    }

    /// <summary>The "type" of a scene file, to choose its builder.</summary>
    public static string? TypeOf(string contentDirectory, string sceneName)
    {
        var path = Path.Combine(contentDirectory, "scenes", sceneName + ".json");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The scene description '{sceneName}' ({path}) does not exist.", path);
        }

        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return document.RootElement.TryGetProperty("type", out var type) ? type.GetString() : null;
    }

    internal static Color ColorOf(string? hex, Color fallback) => string.IsNullOrEmpty(hex) ? fallback : Color.FromHex(hex);

    internal static Vector3 VectorOf(float[]? values, Vector3 fallback) => values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : fallback;
}

/// <summary>The title screen: the game's name, a line under it and the colours.</summary>
public sealed class TitleScreenScene : SceneData
{
    public string title = "ORVEX";
    public string subtitle = "Tap anywhere to start";
    public string background = "#101820";
    public string titleColor = "#F2AA4C";
    public string subtitleColor = "#FFFFFF";
}

/// <summary>
/// A zone's map, the main menu: a strip of three panels (the way back to the title, one button per level of the
/// zone, the settings) over a small lit scene, with a row of buttons to pick a panel, and a heading.
/// </summary>
public sealed class ZoneMapScene : SceneData
{
    public int zone;
    public string heading = "Zone 1";
    public string levelLabel = "Level {0}";

    /// <summary>When set, the level buttons show this localization code's text followed by the level's number.</summary>
    public string levelLabelCode = "";
    public string backLabel = "Back";
    public string settingsLabel = "Settings";
    public string background = "#1B2A38";
    public string buttonColor = "#3A7CA5";
    public string textColor = "#FFFFFF";

    /// <summary>The labels of the panel-selection buttons, left to right.</summary>
    public string[] panelLabels = { "Title", "Levels", "Settings" };

    /// <summary>The colour of each panel: its button's icon and the buildings of the scene behind it.</summary>
    public string[] panelColors = { "#C0784A", "#3A7CA5", "#6A9A58" };

    /// <summary>The line under the heading of the title panel and of the settings panel.</summary>
    public string titleCaption = "Leave the zone";
    public string settingsCaption = "Music, sound and controls";

    public string groundColor = "#2F4538";
    public string rowColor = "#0E1A24";
    public string highlightColor = "#3D6380";
}

/// <summary>A level's arena: a lit floor inside four walls, the player's view, and the game-over views.</summary>
public sealed class ArenaScene : SceneData
{
    public float[] floorSize = { 24f, 24f };
    public string floorColor = "#6B7F5A";
    public float wallHeight = 3f;
    public float wallThickness = 0.5f;
    public string wallColor = "#9A8C7A";
    public float[] playerSpawn = { 0f, 0f, -9f };
    public float playerYaw;
    public float fieldOfView = 70f;
    public string skyColor = "#9EB3CC";
    public float[] lightEuler = { 50f, -30f, 0f };
    public string lightColor = "#FFF5E0";
    public float lightIntensity = 1f;

    /// <summary>The light that reaches every face, and the fog: its colour (the sky's when empty) and the distances where it begins and hides all.</summary>
    public string ambientColor = "";
    public string fogColor = "";
    public float fogStart = 30f;
    public float fogEnd = 120f;

    /// <summary>What makes the arena a place: columns, low walls, paths, trees and hills beyond the walls.</summary>
    public List<ArenaSceneryPiece> scenery = new();
    public string nextStageText = GameOverLabel.DefaultText;
    public string successText = "Stage cleared";
    public string failureText = "You were defeated";
    public string mapButtonText = "Map";
    public List<ArenaPlacement> pickups = new();
    public List<ArenaPlacement> targets = new();
    public List<ArenaPlacement> breakables = new();
    public List<ArenaPlacement> explosives = new();
    public List<ArenaPlacement> fracturedSpawners = new();
    public List<RagdollDummyPlacement> dummies = new();

    /// <summary>Edge of a navigation cell of the arena's floor, in world units.</summary>
    public float navigationCellSize = 0.5f;

    /// <summary>Name of the scene object the arena's enemies go after.</summary>
    public string enemyTarget = "Player";

    public List<ArenaSpawner> spawners = new();
    public List<ArenaWorldObject> chests = new();
    public List<ArenaWorldObject> doors = new();
    public List<ArenaWorldObject> jumpPads = new();
    public List<ArenaWorldObject> portals = new();

    /// <summary>Loose crates dropped into the arena when it loads: they fall and come to rest on the floor.</summary>
    public List<ArenaCrate> crates = new();
}

/// <summary>A loose crate of an arena: where it starts (in the air, to fall), how it is turned, its size, mass and colour.</summary>
public sealed class ArenaCrate
{
    public float[] position = { 0f, 2f, 0f };
    public float[] euler = { 0f, 0f, 0f };
    public float size = 0.8f;
    public float mass = 8f;
    public string color = "#B07A3C";
    public int health = 40;
}

/// <summary>The loading curtain of the core scene: its colour and its animation.</summary>
public sealed class LoadingCurtainScene : SceneData
{
    public string color = "#0B0F14";
    public bool disableResetOnStart;
    public float fadeInShapeAnimDuration = 0.4f;
    public float fadeInFromScale = 8f;
    public float fadeInAlphaDuration = 0.1f;
    public float fadeInFromRotation = 80f;
    public float fadeInArtOffset = 0.2f;
    public float fadeInArtDuration = 0.25f;
    public float minimumShowTime = 0.25f;
}
