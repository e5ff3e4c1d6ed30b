namespace Orvex;

/// <summary>The zones of one game mode, in play order; the index in the list is the zone number.</summary>
public class GameModeZone
{
    public GameMode gameMode;

    public List<ZoneConfig> zones = new();

    /// <summary>The zone of that number, clamped to the zones there are; null when the mode has no zone.</summary>
    public ZoneConfig? GetArenasConfig(int zone)
    {
        if (zones.Count == 0)
        {
            return null;
        }

        return zones[Math.Clamp(zone, 0, zones.Count - 1)];
    }

    /// <summary>The first arena of that scene name, searching the zones in order; null when no zone has one.</summary>
    public ArenaConfig? GetArenaByName(string arenaName)
    {
        foreach (var zone in zones)
        {
            var arena = zone?.GetArenaByName(arenaName);
            if (arena is not null)
            {
                return arena;
            }
        }

        return null;
    }
}
