using System.Text.Json.Serialization;

namespace Orvex;

/// <summary>One zone: its map scene, shown in the main menu, and its arenas in level order.</summary>
public class ZoneConfig
{
    /// <summary>The asset's name in the content folder.</summary>
    [JsonIgnore]
    public string name = "";

    /// <summary>The zone's map scene.</summary>
    public ArenaConfig? sagaMap;

    /// <summary>The zone's arenas; level n plays arena n modulo the count, so levels past the last start over.</summary>
    public List<ArenaConfig> arenas = new();

    /// <summary>Takes the asset's file name as its name.</summary>
    public ZoneConfig Named(string assetName)
    {
        name = assetName;
        return this;
    }

    /// <summary>The arena of the level; null when the zone has none. A negative level wraps from the end.</summary>
    public ArenaConfig? GetArenaConfig(int level)
    {
        if (arenas.Count == 0)
        {
            return null;
        }

        var index = level % arenas.Count;
        if (index < 0)
        {
            index += arenas.Count;
        }

        return arenas[index];
    }

    /// <summary>The first arena whose scene has exactly that name; null when none has.</summary>
    public ArenaConfig? GetArenaByName(string arenaName)
    {
        foreach (var arena in arenas)
        {
            if (arena is not null && string.Equals(arena.sceneName, arenaName, StringComparison.Ordinal))
            {
                return arena;
            }
        }

        return null;
    }
}
