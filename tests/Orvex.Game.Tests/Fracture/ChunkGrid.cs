/*
 * Builds the fractured object that the fracture tests break. The constructor makes the intact
 * root, creates the chunks in one pass, links and welds them in a second, and adds the
 * FractureObject at the end while the root is inactive. Tests then activate Fracture and look at
 * the chunks through Chunks, All or Body, which share the same x, y, z indices.
 */
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Fracture;

/// <summary>
/// A fractured object of cube chunks in a grid (edge <see cref="Cell"/>), its root at the grid's middle carrying an
/// intact box of the whole, each chunk listing its face neighbours, optionally welded to them. The root's
/// <see cref="FractureObject"/> is added last, as a live copy of a template would wake.
/// </summary>
internal sealed class ChunkGrid
{
    public const float Cell = 0.5f;

    /// <summary>
    /// Two break forces are passed in: jointBreakForce is for the welds between chunks, and 0 means
    /// no welds, while selfBreakForce ends up in the FractureObject's own jointBreakForce.
    /// </summary>
    public ChunkGrid(World world, int nx, int ny, int nz, Vector3 position, float jointBreakForce = 0f, float mass = 100f, float selfBreakForce = 1000f)
    {
        Root = world.CreateGameObject("Fractured");
        Root.Transform.Position = position;
        Vector3 size = new Vector3(nx, ny, nz) * Cell;
        Root.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(size);
        Root.AddComponent<MeshRenderer>();
        Root.AddComponent<RigidBody>().Mass = mass;
        Root.AddComponent<BoxCollider>().Size = size;
        var chunks = new ChunkRuntimeInfo[nx, ny, nz];
        var bodies = new RigidBody[nx, ny, nz];
        for (int x = 0; x < nx; x++)
        for (int y = 0; y < ny; y++)
        for (int z = 0; z < nz; z++)
        {
            var chunk = world.CreateGameObject($"Chunk {x} {y} {z}", Root.Transform);
            // Subtracting half the index range centres the grid on the root: three cells along x
            // lie at -0.5, 0 and 0.5, two at -0.25 and 0.25.
            chunk.Transform.LocalPosition = (new Vector3(x, y, z) - new Vector3(nx - 1, ny - 1, nz - 1) * 0.5f) * Cell;
            chunk.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(new Vector3(Cell));
            chunk.AddComponent<MeshRenderer>();
            // The collider is slightly smaller than the cell (0.49 against 0.5), which leaves a
            // gap of 0.01 so that neighbours do not start in contact.
            chunk.AddComponent<BoxCollider>().Size = new Vector3(Cell * 0.98f);
            bodies[x, y, z] = chunk.AddComponent<RigidBody>();
            chunks[x, y, z] = chunk.AddComponent<ChunkRuntimeInfo>();
        }

        // A second pass is needed because a chunk refers to neighbours with higher indices, whose
        // bodies do not exist until the first pass is done.
        for (int x = 0; x < nx; x++)
        for (int y = 0; y < ny; y++)
        for (int z = 0; z < nz; z++)
        {
            var info = chunks[x, y, z];
            Link(info.rightConnections, bodies, x + 1, y, z);
            Link(info.leftConnections, bodies, x - 1, y, z);
            Link(info.topConnections, bodies, x, y + 1, z);
            Link(info.bottomConnections, bodies, x, y - 1, z);
            Link(info.forwardConnections, bodies, x, y, z + 1);
            Link(info.backwardConnections, bodies, x, y, z - 1);
            if (jointBreakForce > 0f)
            {
                // Welding towards the higher index alone gives each neighbouring pair one joint; a
                // grid of 2 * 2 * 2 gets 12. The connection lists above, in contrast, name both
                // sides.
                Weld(info.GameObject, bodies, x + 1, y, z, jointBreakForce);
                Weld(info.GameObject, bodies, x, y + 1, z, jointBreakForce);
                Weld(info.GameObject, bodies, x, y, z + 1, jointBreakForce);
            }
        }

        Chunks = chunks;
        // Set up while inactive, so that it wakes with its settings as a pooled copy of a template does.
        Root.SetActive(false);
        Fracture = Root.AddComponent<FractureObject>();
        Fracture.mass = mass;
        Fracture.jointBreakForce = selfBreakForce;
        Root.SetActive(true);
    }

    public GameObject Root { get; }

    public FractureObject Fracture { get; }

    public ChunkRuntimeInfo[,,] Chunks { get; }

    public IEnumerable<ChunkRuntimeInfo> All => Chunks.Cast<ChunkRuntimeInfo>();

    public RigidBody Body(int x, int y, int z) => Chunks[x, y, z].GameObject.GetComponent<RigidBody>()!;

    /// <summary>
    /// A position outside the grid adds nothing, so a chunk on the outside keeps an empty list for
    /// its open side.
    /// </summary>
    private static void Link(List<RigidBody> list, RigidBody[,,] bodies, int x, int y, int z)
    {
        if (x >= 0 && y >= 0 && z >= 0 && x < bodies.GetLength(0) && y < bodies.GetLength(1) && z < bodies.GetLength(2))
        {
            list.Add(bodies[x, y, z]);
        }
    }

    /// <summary>
    /// The lower bounds need no check, since the callers pass a chunk's own index or one more.
    /// </summary>
    private static void Weld(GameObject chunk, RigidBody[,,] bodies, int x, int y, int z, float breakForce)
    {
        if (x < bodies.GetLength(0) && y < bodies.GetLength(1) && z < bodies.GetLength(2))
        {
            var joint = chunk.AddComponent<FixedJoint>();
            joint.ConnectedBody = bodies[x, y, z];
            joint.BreakForce = breakForce;
        }
    }
}
