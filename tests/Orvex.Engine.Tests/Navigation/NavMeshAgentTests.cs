/*
 * Runs NavMeshAgent components in a headless world and checks how they walk, stop, avoid each
 * other and get onto the mesh. A mesh reaches them through the world's NavigationService, set from
 * a baked NavArena or by a NavMeshSurface that gathers the boxes of its scene. The mesh normally
 * comes first, because an agent looks for it when it is enabled and otherwise only at a later
 * step. Movement needs the host to be stepped, whereas paths and surface bakes are there as soon
 * as the call returns.
 */
using System.Numerics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Navigation;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no agent or mesh is left over from another
    /// one.
    /// </summary>
    private readonly HeadlessHost host = TestWorlds.Host(out _);

    private World World => host.World;

    private NavMeshAgent Agent(Vector3 at, float stoppingDistance = 0f)
    {
        var body = World.CreateGameObject("Walker");
        // The position is set before the component is added, because adding it enables the agent,
        // which snaps to the mesh from where it stands at that moment.
        body.Transform.Position = at;
        var agent = body.AddComponent<NavMeshAgent>();
        agent.stoppingDistance = stoppingDistance;
        return agent;
    }

    private void Bake(NavArena arena) => NavigationService.Of(World).SetMesh(arena.Bake());

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_and_stops_there()
    {
        // The wall spans x = -8 to 4, so the straight line along x = -2 is blocked and the agent
        // has to go around.
        Bake(NavArena.Floor().Wall(new Vector3(-2f, 1.5f, 0f), new Vector3(12f, 3f, 1f)));
        var agent = Agent(new Vector3(-2f, 0f, -5f));
        agent.SetDestination(new Vector3(-2f, 0f, 5f));

        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        var mesh = NavigationService.Of(World).Mesh!;
        var fastest = 0f;
        // The condition also checks the route: each time it is evaluated the agent must stand on a
        // walkable cell. It asks for a low speed as well as a short distance, so an agent that
        // races through its destination does not count as arrived.
        Assert.True(host.RunUntil(() =>
        {
            Assert.True(mesh.IsWalkable(mesh.CellAt(agent.Transform.Position)), "the agent left the mesh at " + agent.Transform.Position);
            fastest = MathF.Max(fastest, agent.velocity.Length());
            return agent.remainingDistance < 0.01f && agent.velocity.Length() < 0.01f;
        }, 15f, 0.02f));

        Assert.Equal(new Vector3(-2f, 0f, 5f), agent.Transform.Position, new Vector3Comparer(0.05f));
        // No speed is set, so this is the default: the agent must come close to 3.5 and not exceed
        // it, with 0.01 left for rounding.
        Assert.InRange(fastest, 3.3f, 3.51f);
    }

    [Fact]
    public void An_agent_stops_its_stopping_distance_short_and_turns_to_where_it_went()
    {
        Bake(NavArena.Floor());
        var agent = Agent(new Vector3(-6f, 0f, 0f), stoppingDistance: 2f);
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        host.RunFor(8f, 0.02f);

        // The destination x = 6 less the stopping distance of 2 gives 4. The remaining distance is
        // measured to the destination itself, so it stays near 2 and does not fall to 0.
        Assert.InRange(agent.Transform.Position.X, 3.8f, 4.05f);
        Assert.InRange(agent.remainingDistance, 1.95f, 2.2f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, "it faces +x, not " + agent.Transform.Forward);
    }

    [Fact]
    public void A_stopped_agent_slows_down_and_keeps_its_path_and_a_disabled_one_freezes_off_the_mesh()
    {
        Bake(NavArena.Floor());
        var agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        host.RunFor(1f, 0.02f);
        agent.isStopped = true;
        host.RunFor(1f, 0.02f);

        Assert.Equal(0f, agent.velocity.Length(), 3);
        Assert.True(agent.hasPath);
        var stoppedAt = agent.Transform.Position;

        // The stop is lifted first, so that standing still afterwards can only come from the agent
        // being disabled.
        agent.isStopped = false;
        agent.Enabled = false;
        host.RunFor(1f, 0.02f);
        Assert.False(agent.isOnNavMesh);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.False(agent.hasPath);
        // Without a path the distance is infinite, not 0, so a check such as "remaining distance
        // below 0.5" does not take the agent for arrived.
        Assert.Equal(float.PositiveInfinity, agent.remainingDistance);
    }

    [Fact]
    public void Agents_sent_to_one_point_spread_out_instead_of_standing_in_each_other()
    {
        Bake(NavArena.Floor());
        // They start 0.2 apart, closer than the 0.7 demanded at the end, so walking side by side
        // is not enough: they have to move apart.
        var a = Agent(new Vector3(-6f, 0f, 0.1f), stoppingDistance: 1f);
        var b = Agent(new Vector3(-6f, 0f, -0.1f), stoppingDistance: 1f);
        a.SetDestination(new Vector3(5f, 0f, 0f));
        b.SetDestination(new Vector3(5f, 0f, 0f));
        host.RunFor(6f, 0.02f);

        var apart = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        Assert.True(apart > 0.7f, $"{a.Transform.Position} and {b.Transform.Position}: {apart}");
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void An_enabled_agent_snaps_to_the_mesh_within_two_units(float height, bool onMesh)
    {
        Bake(NavArena.Floor());
        var agent = Agent(new Vector3(1.2f, height, 1.2f));

        Assert.Equal(onMesh, agent.isOnNavMesh);
        // 1.5 is within the two units and is pulled down to the floor at 0; 2.5 is out of reach,
        // and the agent is left at the height it was given.
        Assert.Equal(onMesh ? 0f : height, agent.Transform.Position.Y);
        if (!onMesh)
        {
            Assert.False(agent.SetDestination(Vector3.Zero));
            Assert.Equal(float.PositiveInfinity, agent.remainingDistance);
        }
    }

    [Fact]
    public void An_agent_placed_before_the_mesh_is_baked_goes_onto_it_at_its_next_step()
    {
        var agent = Agent(new Vector3(0f, 0.5f, 0f));
        Assert.False(agent.isOnNavMesh);

        Bake(NavArena.Floor());
        // Setting the mesh does not move an agent that is already waiting; the step does.
        host.Step(0.02f);

        Assert.True(agent.isOnNavMesh);
        Assert.Equal(0f, agent.Transform.Position.Y);
    }

    [Fact]
    public void The_surface_bakes_its_scenes_marked_boxes()
    {
        var floor = World.CreateGameObject("Floor");
        floor.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(new Vector3(10f, 0.1f, 10f));
        floor.AddComponent<NavMeshModifier>().kind = NavMeshSourceKind.Walkable;
        var pillar = World.CreateGameObject("Pillar");
        pillar.Transform.Position = new Vector3(2f, 1f, 2f);
        pillar.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(new Vector3(1f, 2f, 1f));
        // The kind is left at its default, which makes the pillar an obstacle.
        pillar.AddComponent<NavMeshModifier>();
        World.CreateGameObject("Decoration").AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(new Vector3(30f, 1f, 30f));

        // The surface bakes while it is being added, so the boxes have to exist by now; one
        // created later would be missing from this mesh.
        var surface = World.CreateGameObject("Navigation").AddComponent<NavMeshSurface>();
        var mesh = NavigationService.Of(World).Mesh!;

        Assert.Same(surface.BakedMesh, mesh);
        // 10 units in 20 cells is 0.5 a cell. The 30-unit decoration has no modifier and is
        // ignored; otherwise the grid would be larger.
        Assert.Equal((20, 20), (mesh.SizeX, mesh.SizeZ));
        Assert.Equal(0.05f, mesh.HeightOf(mesh.CellAt(Vector3.Zero)), 3);
        Assert.False(mesh.IsWalkable(mesh.CellAt(new Vector3(2f, 0f, 2f))));
        Assert.True(NavigationService.Of(World).SamplePosition(new Vector3(-3f, 1f, -3f), 2f).Hit);

        // The surface takes its mesh out of the service when it is destroyed, and the immediate
        // form makes that visible without a step.
        EngineObject.DestroyImmediate(surface.GameObject);
        Assert.Null(NavigationService.Of(World).Mesh);
    }
}

public class NavMeshSurfaceColliderTests
{
    [Fact]
    public void Static_box_colliders_are_obstacles_unless_marked_walkable_and_moving_bodies_are_left_out()
    {
        var world = TestWorlds.Create(out _);
        var floor = world.CreateGameObject("Floor");
        floor.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(10f, 0.2f, 10f);
        floor.AddComponent<NavMeshModifier>().kind = NavMeshSourceKind.Walkable;
        var wall = world.CreateGameObject("Wall");
        wall.Transform.Position = new Vector3(-2f, 1f, 0f);
        wall.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var crate = world.CreateGameObject("Crate");
        crate.Transform.Position = new Vector3(2f, 0.6f, 0f);
        // The rigid body is what keeps the crate out of the bake: the wall has the same kind of
        // collider and no modifier either, yet it blocks its cells.
        crate.AddComponent<Engine.Physics.RigidBody>();
        crate.AddComponent<Engine.Physics.BoxCollider>().Size = Vector3.One;

        world.CreateGameObject("Navigation").AddComponent<NavMeshSurface>();
        var mesh = NavigationService.Of(world).Mesh!;

        // The floor collider is 0.2 thick around y = 0, so its walkable top lies at 0.1.
        Assert.Equal(0.1f, mesh.HeightOf(mesh.CellAt(Vector3.Zero)), 3);
        Assert.False(mesh.IsWalkable(mesh.CellAt(new Vector3(-2f, 0f, 0f))));
        Assert.True(mesh.IsWalkable(mesh.CellAt(new Vector3(2f, 0f, 0f))));
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Two vectors within the tolerance count as equal but may differ in value, so a hash made from
    /// the coordinates could differ for equal vectors. A constant keeps the contract.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
