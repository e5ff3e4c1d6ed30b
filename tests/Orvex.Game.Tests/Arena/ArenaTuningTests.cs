/*
 * Checks the content files of arenas 1 to 5 as plain data, without booting a world. Two theories
 * take one level at a time: one looks for the mechanisms of a fight and fog that reaches into the
 * arena, the other measures each solid piece against each listed place with Covers. The last test
 * loads the levels in order and holds each against the totals kept from the one before.
 */
using System.Numerics;

namespace Orvex.Game.Tests.Arena;

/// <summary>
/// The five arenas as a zone: each is a place with the fight's mechanisms in it, its scenery keeps out of the way of
/// what the fight needs, and each level is a bigger fight than the one before, with the ranged shooter from level 2.
/// </summary>
public sealed class ArenaTuningTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Levels count from 1 here, so 2 loads "Arena02"; the zero is part of the text, which suits
    /// single digits only.
    /// </summary>
    private static ArenaScene Arena(int level) => SceneData.Load<ArenaScene>(Content, $"Arena0{level}");

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_arena_holds_the_mechanisms_of_the_fight_and_scenery_under_fog(int level)
    {
        ArenaScene arena = Arena(level);

        Assert.NotEmpty(arena.portals);
        Assert.True(arena.jumpPads.Count + arena.doors.Count > 0, "neither a jump pad nor a door");
        Assert.NotEmpty(arena.crates);
        Assert.Contains(arena.explosives, e => e.prefab == "ExplosiveBarrel");
        Assert.NotEmpty(arena.chests);
        Assert.True(arena.scenery.Count >= 10, $"only {arena.scenery.Count} pieces of scenery");
        // The diagonal is the longest view across the floor, so fog that starts beyond it would
        // not show: a floor of 30 by 40 gives 50, and fogStart must be below that.
        float diagonal = MathF.Sqrt((arena.floorSize[0] * arena.floorSize[0]) + (arena.floorSize[1] * arena.floorSize[1]));
        Assert.True(arena.fogStart < diagonal && arena.fogEnd > arena.fogStart, $"fog from {arena.fogStart} to {arena.fogEnd} m does not reach into a {diagonal:F0} m arena");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_solid_scenery_stands_where_the_player_starts_or_where_enemies_and_world_objects_are(int level)
    {
        ArenaScene arena = Arena(level);
        var places = new List<(string What, Vector3 At)> { ("the player's spawn", Vec(arena.playerSpawn)) };
        places.AddRange(arena.spawners.Select(s => ("spawner " + s.name, Vec(s.position))));
        places.AddRange(arena.portals.Concat(arena.doors).Concat(arena.jumpPads).Concat(arena.chests).Select(o => ("a world object", o.Position)));
        places.AddRange(arena.pickups.Concat(arena.explosives).Concat(arena.breakables).Select(p => (p.prefab, Vec(p.position))));

        foreach (var piece in arena.scenery.Where(p => p.solid))
        {
            foreach (var (what, at) in places)
            {
                Assert.False(Covers(piece, at, margin: 0.6f), $"the {piece.shape} at {Vec(piece.position)} stands on {what} at {at}");
            }
        }
    }

    [Fact]
    public void Each_level_is_a_bigger_fight_than_the_one_before_and_the_ranged_shooter_comes_from_level_two()
    {
        // Six slots let the level number be the index; slot 0 stays unused.
        var waves = new int[6];
        var enemies = new int[6];
        for (int level = 1; level <= 5; level++)
        {
            ArenaScene arena = Arena(level);
            // Waves are numbered from zero, so a highest wave of 2 means three waves.
            waves[level] = arena.spawners.Max(s => s.wave) + 1;
            enemies[level] = arena.spawners.Sum(s => s.count);
            bool ranged = arena.spawners.Any(s => s.enemies.Contains("RangedShooter"));
            // The comparison binds before the equality, so a shooter in level 1 fails just as a
            // missing one in level 2 does.
            Assert.True(ranged == level >= 2, $"level {level} {(ranged ? "has" : "lacks")} the ranged shooter");
            // Spawners on waves 0 and 2 alone would count as three waves and fail here on wave 1.
            Assert.True(Enumerable.Range(0, waves[level]).All(w => arena.spawners.Any(s => s.wave == w)), $"level {level} skips a wave, so it never ends");
            if (level > 1)
            {
                // The number of waves may stay level, but the number of enemies must grow.
                Assert.True(waves[level] >= waves[level - 1] && enemies[level] > enemies[level - 1],
                    $"level {level}: {waves[level]} waves of {enemies[level]} enemies after {waves[level - 1]} of {enemies[level - 1]}");
            }
        }

        Assert.InRange(waves[1], 2, 3);
        Assert.InRange(enemies[1], 6, 12);
    }

    private static Vector3 Vec(float[] v) => new(v[0], v[1], v[2]);

    /// <summary>Whether the piece's footprint, grown by the margin, covers the point on the floor.</summary>
    private static bool Covers(ArenaSceneryPiece piece, Vector3 point, float margin)
    {
        Vector3 centre = Vec(piece.position);
        Vector3 size = Vec(piece.size);
        float dx = point.X - centre.X;
        float dz = point.Z - centre.Z;
        if (piece.shape != "box")
        {
            // Any shape but a box counts as a circle with size.X as its diameter; height plays no
            // part. With size.X 2 and a margin of 0.6, points closer than 1.6 to the centre are
            // covered.
            return MathF.Sqrt((dx * dx) + (dz * dz)) < (size.X / 2f) + margin;
        }

        // Into the box's own frame: turned by its yaw about the vertical.
        float yaw = piece.yaw * MathF.PI / 180f;
        // At a yaw of 90 this gives localX = -dz and localZ = dx. For a box 4 by 1 and a point at
        // dx 0, dz 1.5, localX is -1.5, within 2.6, so the point is covered; unturned, 1.5 would
        // miss the 1.1 allowed along z.
        float localX = (dx * MathF.Cos(yaw)) - (dz * MathF.Sin(yaw));
        float localZ = (dx * MathF.Sin(yaw)) + (dz * MathF.Cos(yaw));
        return MathF.Abs(localX) < (size.X / 2f) + margin && MathF.Abs(localZ) < (size.Z / 2f) + margin;
    }
}
