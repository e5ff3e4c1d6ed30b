/*
 * Checks how arenas are looked up by mode, zone and level, and how their configuration is loaded
 * from JSON. The lookup tests work on a small configuration built in memory by ThreeZones. The
 * loading tests read either the shipped content or files written to a temporary folder, which is
 * removed when the test ends. Zone indexes clamp to the existing zones while level indexes wrap
 * within a zone, and a lookup with nothing to return gives null instead of throwing.
 */
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Arena;

public sealed class ArenaConfigTests
{
    private static ArenaConfig Arena(string name) => new() { sceneName = name };

    private static ZoneConfig Zone(string map, params string[] arenas)
    {
        var zone = new ZoneConfig { sagaMap = Arena(map) };
        foreach (var arena in arenas)
        {
            zone.arenas.Add(Arena(arena));
        }

        return zone;
    }

    /// <summary>Three zones of the default mode: A (four arenas), B (one) and C (none).</summary>
    private static ArenasGameModeConfig ThreeZones()
    {
        var mode = new GameModeZone { gameMode = GameMode.Default };
        mode.zones.Add(Zone("MapA", "A0", "A1", "A2", "A3"));
        // A1 also occurs in zone A, which gives the search by name a duplicate to decide between.
        mode.zones.Add(Zone("MapB", "B0", "A1"));
        mode.zones.Add(Zone("MapC"));
        var config = new ArenasGameModeConfig { titleSceen = Arena("Title") };
        config.gameModeZones.Add(mode);
        return config;
    }

    /// <summary>
    /// Zone 0 has four arenas, so level 4 wraps to 0 and 9 to 1. Negative levels count back from
    /// the end: -1 gives 3, and -5 gives -1 after the remainder and then 3. int.MinValue divides
    /// evenly by 4 and gives 0; it is listed because its absolute value does not fit in an int.
    /// Zone -3 clamps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "A0")]
    [InlineData(0, 3, "A3")]
    [InlineData(0, 4, "A0")]
    [InlineData(0, 9, "A1")]
    [InlineData(0, -1, "A3")]
    [InlineData(0, -5, "A3")]
    [InlineData(0, int.MinValue, "A0")]
    [InlineData(1, 1, "A1")]
    [InlineData(-3, 2, "A2")]
    public void Zones_clamp_and_levels_wrap_never_below_zero(int zone, int level, string expected)
    {
        Assert.Equal(expected, ThreeZones().GetArenaConfig(GameMode.Default, zone, level)!.sceneName);
    }

    [Fact]
    public void A_zone_past_the_end_gives_the_last_and_an_empty_one_yields_no_arena()
    {
        var config = ThreeZones();
        // Zone 7 clamps to index 2, MapC. That zone has no arenas to wrap over, so the arena
        // lookup must give null rather than divide by zero.
        Assert.Equal("MapC", config.GetArenasConfig(GameMode.Default, 7)!.sagaMap!.sceneName);
        Assert.Null(config.GetArenaConfig(GameMode.Default, 7, 0));
        Assert.Null(new GameModeZone().GetArenasConfig(0));
    }

    [Fact]
    public void A_mode_without_an_entry_yields_null_for_every_lookup()
    {
        var config = ThreeZones();
        // The cast gives a mode that ThreeZones has no entry for.
        Assert.Null(config.GetArenasConfig((GameMode)0));
        Assert.Null(config.GetArenasConfig((GameMode)0, 0));
        Assert.Null(config.GetArenaConfig((GameMode)0, 0, 0));
    }

    [Fact]
    public void Arenas_are_found_by_exact_name_in_zone_order_then_arena_order()
    {
        var mode = ThreeZones().GetArenasConfig(GameMode.Default)!;
        // Zone 0 is searched first, so its A1 wins over the one in zone 1.
        Assert.Same(mode.zones[0].arenas[1], mode.GetArenaByName("A1"));
        Assert.Same(mode.zones[1].arenas[0], mode.GetArenaByName("B0"));
        // The case has to match, and a zone's map is not among the arenas searched.
        Assert.Null(mode.GetArenaByName("b0"));
        Assert.Null(mode.GetArenaByName("MapA"));
    }

    [Fact]
    public void The_shipped_content_has_a_title_and_one_zone_of_five_levels_each_its_own_scene()
    {
        var config = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot).Load<ArenasGameModeConfig>("ArenasGameModeConfig");

        Assert.Equal("TitleScreen", config.titleSceen!.sceneName);
        Assert.Equal(10f, config.gameOverDelay);
        var zone = config.GetArenasConfig(GameMode.Default, 0)!;
        Assert.Equal("Zone01Map", zone.sagaMap!.sceneName);
        Assert.True(zone.arenas.Count >= 5);
        // The 2 stands for the title and the zone's map, so a second zone in the shipped content
        // would break this count.
        Assert.Equal(2 + zone.arenas.Count, config.AllArenas().Count);
    }

    /// <summary>
    /// The rows cover, in order, a wrong root type, an unknown enum name reported with its JSON
    /// path, a misspelled field, a reference to a zone file that doesn't exist, an arena without a
    /// scene, and JSON that is cut short.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "ZoneConfig" }""", "is a ZoneConfig, not a ArenasGameModeConfig")]
    [InlineData("""{ "type": "ArenasGameModeConfig", "gameModeZones": [ { "gameMode": "Hard" } ] }""", "$.gameModeZones[0].gameMode")]
    [InlineData("""{ "type": "ArenasGameModeConfig", "gameOverDelai": 4 }""", "unknown field 'gameOverDelai'")]
    [InlineData("""{ "type": "ArenasGameModeConfig", "gameModeZones": [ { "gameMode": "Default", "zones": [ "Missing" ] } ] }""", "'Missing'")]
    [InlineData("""{ "type": "ArenasGameModeConfig", "titleSceen": { } }""", "an arena has no sceneName")]
    [InlineData("""{ "type": "ArenasGameModeConfig", """, "ArenasGameModeConfig.json")]
    public void A_broken_content_file_is_an_error_that_names_it(string json, string expected)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, GameConfigurationAssets.ConfigFolder));
        File.WriteAllText(Path.Combine(folder.Path, GameConfigurationAssets.ConfigFolder, "ArenasGameModeConfig.json"), json);

        var error = Assert.Throws<ConfigurationAssetException>(() => GameConfigurationAssets.Create(folder.Path).Load<ArenasGameModeConfig>("ArenasGameModeConfig"));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Zones_are_read_from_their_own_files_in_the_order_named()
    {
        using var folder = new TempFolder();
        var config = Path.Combine(folder.Path, GameConfigurationAssets.ConfigFolder);
        Directory.CreateDirectory(config);
        // The zones are named in reverse alphabetical order, so a loader that sorted or listed the
        // files would fail the order check.
        File.WriteAllText(Path.Combine(config, "ArenasGameModeConfig.json"), """
            { "type": "ArenasGameModeConfig", "titleSceen": { "sceneName": "T" }, "gameOverDelay": 2.5,
              "gameModeZones": [ { "gameMode": "Default", "zones": [ "Second", "First" ] } ] }
            """);
        File.WriteAllText(Path.Combine(config, "First.json"), """{ "type": "ZoneConfig", "sagaMap": { "sceneName": "M1" }, "arenas": [ { "sceneName": "L1" } ] }""");
        File.WriteAllText(Path.Combine(config, "Second.json"), """{ "type": "ZoneConfig", "sagaMap": { "sceneName": "M2" }, "arenas": [] }""");

        var loaded = GameConfigurationAssets.Create(folder.Path).Load<ArenasGameModeConfig>("ArenasGameModeConfig");

        Assert.Equal(2.5f, loaded.gameOverDelay);
        // The zone files hold no name field; the expected names are those of the files.
        Assert.Equal(new[] { "Second", "First" }, loaded.gameModeZones[0].zones.Select(z => z.name));
        // Index 1 is First, which has L1; index 0 is Second, whose empty arena list gives null.
        Assert.Equal("L1", loaded.GetArenaConfig(GameMode.Default, 1, 0)!.sceneName);
        Assert.Null(loaded.GetArenaConfig(GameMode.Default, 0, 0));
    }
}
