namespace Orvex;

/// <summary>
/// The arenas of the whole game: the title-screen scene and, per game mode, the zones with their maps and levels.
/// Lookups turn a mode, a zone number and a level number into an arena: zones clamp, levels wrap.
/// </summary>
public class ArenasGameModeConfig
{
    /// <summary>Kept for the content files; nothing reads it.</summary>
    public bool isDummy;

    /// <summary>The title-screen scene.</summary>
    public ArenaConfig? titleSceen;

    /// <summary>One entry per game mode.</summary>
    public List<GameModeZone> gameModeZones = new();

    /// <summary>Seconds from the waves' game-over request to the game-over state during gameplay.</summary>
    public float gameOverDelay = 10f;

    /// <summary>The first entry for the mode; null when there is none.</summary>
    public GameModeZone? GetArenasConfig(GameMode gameMode)
    {
        foreach (var entry in gameModeZones)
        {
            if (entry is not null && entry.gameMode == gameMode)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The zone of the mode, clamped to its zones; null when the mode has no entry or no zone.</summary>
    public ZoneConfig? GetArenasConfig(GameMode gameMode, int zone) => GetArenasConfig(gameMode)?.GetArenasConfig(zone);

    /// <summary>The arena of the level in that zone of the mode; null when any of them is missing.</summary>
    public ArenaConfig? GetArenaConfig(GameMode gameMode, int zone, int level) => GetArenasConfig(gameMode, zone)?.GetArenaConfig(level);

    /// <summary>Every arena named in the configuration: the title, then each zone's map and arenas, each scene once.</summary>
    public List<ArenaConfig> AllArenas()
    {
        var found = new List<ArenaConfig>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        AddOnce(titleSceen, found, names);
        foreach (var entry in gameModeZones)
        {
            if (entry is null)
            {
                continue;
            }

            foreach (var zone in entry.zones)
            {
                if (zone is null)
                {
                    continue;
                }

                AddOnce(zone.sagaMap, found, names);
                foreach (var arena in zone.arenas)
                {
                    AddOnce(arena, found, names);
                }
            }
        }

        return found;
    }

    private static void AddOnce(ArenaConfig? arena, List<ArenaConfig> found, HashSet<string> names)
    {
        if (arena?.sceneName is { } name && names.Add(name))
        {
            found.Add(arena);
        }
    }
}
