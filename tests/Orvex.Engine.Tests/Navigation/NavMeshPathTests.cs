using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Navigation;

namespace Orvex.Engine.Tests.Navigation;

public class NavMeshPathTests
{
    private static NavMeshPath Find(NavMesh mesh, Vector3 from, Vector3 to)
    {
        var path = new NavMeshPath();
        new NavMeshPathfinder(mesh).FindPath(from, to, path);
        return path;
    }

    private static void AssertWalkable(NavMesh mesh, NavMeshPath path)
    {
        for (var i = 1; i < path.CornerCount; i++)
        {
            Assert.True(mesh.IsLineWalkable(path.Corners[i - 1], path.Corners[i]), $"leg {i} ({path.Corners[i - 1]} → {path.Corners[i]}) leaves the mesh");
        }
    }

    [Fact]
    public void A_straight_walk_over_open_ground_is_one_leg()
    {
        var mesh = NavArena.Floor().Bake();
        var path = Find(mesh, new Vector3(-5f, 0f, -5f), new Vector3(6f, 0f, 4f));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(new Vector3(6f, 0f, 4f), path.Corners[^1]);
    }

    [Fact]
    public void A_path_goes_around_a_wall_with_the_agent_radius_to_spare_and_turns_only_at_its_ends()
    {
        var mesh = NavArena.Floor().Wall(new Vector3(-2f, 1.5f, 0f), new Vector3(12f, 3f, 1f)).Bake();
        var path = Find(mesh, new Vector3(-2f, 0f, -5f), new Vector3(-2f, 0f, 5f));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        AssertWalkable(mesh, path);
        Assert.InRange(path.CornerCount, 3, 4);
        // The wall ends at x = 4; the detour rounds that end, not the far one at x = -8, and clears it by the radius.
        for (var i = 1; i < path.CornerCount - 1; i++)
        {
            Assert.InRange(path.Corners[i].X, 4.4f, 5.5f);
        }

        // Hardly longer than the taut string around the grown wall's corners (the grid rounds it by a cell at most).
        var taut = (Vector3.Distance(new Vector3(-2f, 0f, -5f), new Vector3(4.4f, 0f, -0.9f)) * 2f) + 1.8f;
        Assert.InRange(path.Length, taut - 0.01f, taut + 1f);
    }

    [Fact]
    public void An_enclosed_destination_gives_a_partial_path_to_the_nearest_reachable_cell()
    {
        // A closed box of walls around (5, 0, 5); the agent starts outside it.
        var mesh = NavArena.Floor()
            .Wall(new Vector3(5f, 1f, 3f), new Vector3(5f, 2f, 0.4f))
            .Wall(new Vector3(5f, 1f, 7f), new Vector3(5f, 2f, 0.4f))
            .Wall(new Vector3(3f, 1f, 5f), new Vector3(0.4f, 2f, 5f))
            .Wall(new Vector3(7f, 1f, 5f), new Vector3(0.4f, 2f, 5f))
            .Bake();
        var path = Find(mesh, new Vector3(-6f, 0f, -6f), new Vector3(5f, 0f, 5f));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        AssertWalkable(mesh, path);
        var end = path.Corners[^1];
        Assert.True(mesh.IsWalkable(mesh.CellAt(end)));
        // Nearest reachable: just outside a wall of the box, 2.6 to 3.2 units from its middle.
        Assert.InRange(Vector3.Distance(end, new Vector3(5f, 0f, 5f)), 2.4f, 3.3f);
    }

    [Fact]
    public void A_start_off_the_mesh_gives_no_path()
    {
        var mesh = NavArena.Floor(10f, 10f).Bake();
        var path = Find(mesh, new Vector3(40f, 0f, 40f), Vector3.Zero);

        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void A_ramp_joins_the_floor_to_a_platform_that_has_no_step_up_otherwise()
    {
        var platform = NavArena.Floor().Ground(new Vector3(5f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        var unreachable = Find(platform.Bake(), new Vector3(-5f, 0f, 0f), new Vector3(5f, 1f, 0f));
        Assert.Equal(NavMeshPathStatus.Partial, unreachable.Status);

        // A 4-unit ramp rising 1 unit from x = -1 to x = 3, against the platform's west edge.
        var tilt = MathX.Euler(0f, 0f, MathF.Atan2(1f, 4f) * MathX.Rad2Deg);
        var mesh = platform.Ground(new Vector3(1f, 0.45f, 0f), new Vector3(4.2f, 0.1f, 2f), tilt).Bake();
        var path = Find(mesh, new Vector3(-5f, 0f, 0f), new Vector3(5f, 1f, 0f));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(1f, path.Corners[^1].Y, 2);
        AssertWalkable(mesh, path);
    }

    [Fact]
    public void Searching_again_with_the_same_buffers_gives_the_same_path()
    {
        var mesh = NavArena.Floor().Wall(new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 1f)).Bake();
        var finder = new NavMeshPathfinder(mesh);
        var first = new NavMeshPath();
        var second = new NavMeshPath();
        finder.FindPath(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), first);
        finder.FindPath(new Vector3(7f, 0f, 7f), new Vector3(-7f, 0f, -7f), new NavMeshPath());
        finder.FindPath(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), second);

        Assert.Equal(first.Corners, second.Corners);
    }

    [Theory]
    [InlineData(2f, 0.5f, 3f, 2f, 0f, 3f, 0.5f)] // over open ground: brought down to the ground under it
    [InlineData(0.25f, 0f, 0.6f, 0.25f, 0f, 1.25f, 0.7f)] // inside a wall grown by the radius: the nearest cell centre past it
    [InlineData(0.25f, 0f, 0.6f, float.NaN, 0f, 0f, 0.6f)] // the same, out of reach
    [InlineData(40f, 0f, 0f, float.NaN, 0f, 0f, 2f)] // far off the grid
    public void Sampling_finds_the_nearest_mesh_point_within_reach(float x, float y, float z, float hitX, float hitY, float hitZ, float reach)
    {
        var mesh = NavArena.Floor().Wall(new Vector3(0f, 1f, 0f), new Vector3(20f, 2f, 1f)).Bake();
        var hit = mesh.SamplePosition(new Vector3(x, y, z), reach);

        if (float.IsNaN(hitX))
        {
            Assert.False(hit.Hit);
            return;
        }

        Assert.True(hit.Hit);
        Assert.Equal(hitX, hit.Position.X, 3);
        Assert.Equal(hitY, hit.Position.Y, 3);
        Assert.Equal(hitZ, hit.Position.Z, 3);
    }
}
