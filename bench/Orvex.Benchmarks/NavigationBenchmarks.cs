/*
 * Builds a navigation mesh from boxes and puts two agents on it, whose path searches are then
 * timed together. The mesh is set before the agents are created, and Setup runs one search pair as
 * warm-up. No frame is run, so the agents stay at their starts and each call asks for the same two
 * paths.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Navigation;

namespace Orvex.Benchmarks;

/// <summary>
/// A path search across a 40 × 40 m arena of 0.5 m cells with pillars and a long wall in the way, corner to
/// corner, through an agent's <see cref="NavMeshAgent.SetDestination"/>. Expected: well under 0.2 ms, 0 B once warm.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private NavMeshAgent agent = null!;
    private NavMeshAgent opposite = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() }, RandomSeed = 1 });
        var sources = new List<NavMeshBuildSource>
        {
            Box(new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.1f, 40f), NavMeshSourceKind.Walkable),
            Box(new Vector3(-4f, 1.5f, 0f), new Vector3(30f, 3f, 1f), NavMeshSourceKind.Obstacle),
        };
        // Both loops take -15, -9, -3, 3, 9 and 15. Rows -3 and 3 are skipped to keep the space
        // beside the wall open, which leaves 6 × 4 = 24 pillars.
        for (var x = -15; x <= 15; x += 6)
        {
            for (var z = -15; z <= 15; z += 6)
            {
                if (z != 0 && z != -3 && z != 3)
                {
                    sources.Add(Box(new Vector3(x + 1.5f, 1f, z + 1.5f), new Vector3(1.5f, 2f, 1.5f), NavMeshSourceKind.Obstacle));
                }
            }
        }

        NavigationService.Of(world).SetMesh(NavMeshBuilder.Build(new NavMeshBuildSettings(), sources.ToArray()));
        agent = Walker(world, new Vector3(-19f, 0f, -19f));
        opposite = Walker(world, new Vector3(19f, 0f, 19f));
        SetDestination();
    }

    /// <summary>
    /// Uses &amp; and not &amp;&amp;, so the second search runs even when the first returns false.
    /// Both destinations lie across the wall, which spans x from -19 to 11.
    /// </summary>
    [Benchmark]
    public bool SetDestination() =>
        agent.SetDestination(new Vector3(-18f, 0f, 19f)) & opposite.SetDestination(new Vector3(18f, 0f, -19f));

    private static NavMeshAgent Walker(World world, Vector3 at)
    {
        var body = world.CreateGameObject("Walker");
        body.Transform.Position = at;
        return body.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// Takes the box's centre and full size, unrotated: a centre height of half the size puts its
    /// base at y = 0.
    /// </summary>
    private static NavMeshBuildSource Box(Vector3 centre, Vector3 size, NavMeshSourceKind kind) =>
        new(Matrix4x4.CreateTranslation(centre), size, kind);
}
