/*
 * Turns the JSON assets of the config folder into an ArenasGameModeConfig object graph. Load reads
 * the root asset, then follows each zone name to a file of its own, going through game modes and
 * zones in file order. Every file passes through Read, which checks the name, the file, the syntax
 * and the declared type before a field is looked at. The values are copied into plain config
 * objects, so no result depends on a parsed document after its disposal.
 */
#nullable disable // nulls in this file are not annotated yet
using System.Text.Json;

namespace Orvex;

/// <summary>
/// Reads the arena configuration from the content folder: one JSON file per asset, named after the asset, with a
/// "type" that says what it is. The game-mode configuration names its zones; each zone is a file of its own. A
/// missing file, a wrong type or a malformed field is an error that names the file.
/// </summary>
public static class ArenaConfigLoader
{
    /// <summary>
    /// The default asset, so Load("content") reads config/ArenasGameModeConfig.json under
    /// "content".
    /// </summary>
    public const string ArenasAssetName = "ArenasGameModeConfig";
    public const string ConfigFolder = "config";

    /// <summary>Loads the named game-mode configuration and the zones it names from the content folder.</summary>
    public static ArenasGameModeConfig Load(string contentDirectory, string assetName = ArenasAssetName)
    {
        var folder = Path.Combine(contentDirectory, ConfigFolder);
        using var document = Read(folder, assetName, nameof(ArenasGameModeConfig), out var path);
        var root = document.RootElement;
        var config = new ArenasGameModeConfig
        {
            isDummy = root.TryGetProperty("isDummy", out var dummy) && dummy.GetBoolean(),
            titleSceen = ReadArena(root, "titleSceen", path),
        };
        // Without the property the config keeps its own initial delay of 10 seconds.
        if (root.TryGetProperty("gameOverDelay", out var delay))
        {
            config.gameOverDelay = delay.GetSingle();
        }

        if (root.TryGetProperty("gameModeZones", out var modes))
        {
            foreach (var mode in modes.EnumerateArray())
            {
                // The path is passed only for error messages; the folder is what zone files are
                // found by.
                config.gameModeZones.Add(ReadGameModeZone(folder, mode, path));
            }
        }

        return config;
    }

    private static GameModeZone ReadGameModeZone(string folder, JsonElement element, string path)
    {
        var modeName = element.GetProperty("gameMode").GetString();
        // Case counts: "default" does not match GameMode.Default and ends in the exception.
        if (!Enum.TryParse<GameMode>(modeName, ignoreCase: false, out var gameMode))
        {
            throw new InvalidDataException($"{path}: '{modeName}' is not a game mode.");
        }

        var entry = new GameModeZone { gameMode = gameMode };
        if (element.TryGetProperty("zones", out var zones))
        {
            foreach (var zoneName in zones.EnumerateArray())
            {
                // File order must be kept, since a zone's index in this list is its number. A zone
                // named twice is read twice and gives two separate objects.
                entry.zones.Add(LoadZone(folder, zoneName.GetString()));
            }
        }

        return entry;
    }

    private static ZoneConfig LoadZone(string folder, string name)
    {
        using var document = Read(folder, name, nameof(ZoneConfig), out var path);
        var root = document.RootElement;
        // The name comes from the asset's file name, not from a field in the JSON.
        var zone = new ZoneConfig { name = name, sagaMap = ReadArena(root, "sagaMap", path) };
        if (root.TryGetProperty("arenas", out var arenas))
        {
            foreach (var arena in arenas.EnumerateArray())
            {
                // Order matters here too: level n picks the arena at n modulo the count, so with 3
                // arenas level 4 plays the one at index 1.
                zone.arenas.Add(ReadArena(arena, path));
            }
        }

        return zone;
    }

    private static ArenaConfig ReadArena(JsonElement parent, string property, string path)
    {
        // An absent property and an explicit null both mean no arena; an object that is present
        // must name its scene.
        return parent.TryGetProperty(property, out var arena) && arena.ValueKind != JsonValueKind.Null ? ReadArena(arena, path) : null;
    }

    private static ArenaConfig ReadArena(JsonElement element, string path)
    {
        if (!element.TryGetProperty("sceneName", out var scene) || string.IsNullOrEmpty(scene.GetString()))
        {
            throw new InvalidDataException($"{path}: an arena has no sceneName.");
        }

        return new ArenaConfig { sceneName = scene.GetString() };
    }

    /// <summary>
    /// On success the caller owns the returned document and must dispose it, as both callers do
    /// with a using declaration.
    /// </summary>
    private static JsonDocument Read(string folder, string name, string expectedType, out string path)
    {
        // Zone names come from file content, so each is checked before it becomes part of a path:
        // separators and any ".." are refused, even inside a name such as "a..b".
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            throw new InvalidDataException($"'{name}' is not a configuration asset name.");
        }

        path = Path.Combine(folder, name + ".json");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The configuration asset '{name}' ({path}) does not exist.", path);
        }

        JsonDocument document;
        try
        {
            // Hand-written files may hold comments and trailing commas, which the parser rejects
            // by default.
            document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            // The parser's message knows only the position in the text, so the path is added and
            // the first exception kept as the inner one.
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }

        // A file with no "type" gives null here, which fails the comparison like a wrong type
        // does.
        var type = document.RootElement.TryGetProperty("type", out var typeElement) ? typeElement.GetString() : null;
        if (!string.Equals(type, expectedType, StringComparison.Ordinal))
        {
            // The caller never receives the document on this path, so it has to be released before
            // the throw.
            document.Dispose();
            throw new InvalidDataException($"{path}: expected a {expectedType}, found type '{type}'.");
        }

        return document;
    }
}
