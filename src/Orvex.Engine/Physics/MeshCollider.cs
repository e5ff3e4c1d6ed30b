/*
 * Checks a triangle list, stores it and turns it into one Jitter shape per triangle. SetMesh
 * validates everything before storing, so a rejected mesh leaves the former one in place.
 * BuildShapes bakes the pose into the vertices, which is why CreateShape, the single-shape route,
 * throws here.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvex.Engine.Physics;

/// <summary>
/// Level geometry from triangles: <see cref="Vertices"/> in object space and <see cref="Indices"/>, three per
/// triangle (degenerate ones are skipped). Always static: under a rigid body it still stays where it is placed.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private int[] indices = Array.Empty<int>();

    public Vector3[] Vertices => vertices;

    public int[] Indices => indices;

    /// <summary>Sets the triangles at once.</summary>
    public void SetMesh(Vector3[] meshVertices, int[] meshIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshIndices);
        if (meshIndices.Length % 3 != 0)
        {
            throw new ArgumentException("A mesh needs three indices per triangle.", nameof(meshIndices));
        }

        for (int i = 0; i < meshIndices.Length; i++)
        {
            // The unsigned comparison catches negative indices too, as -1 becomes a huge number.
            if ((uint)meshIndices[i] >= (uint)meshVertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(meshIndices), meshIndices[i], "A triangle index points past the vertices.");
            }
        }

        // The arrays are kept, not copied: later edits to them skip these checks and trigger no
        // rebuild.
        vertices = meshVertices;
        indices = meshIndices;
        Rebuild();
    }

    internal override bool IsStaticOnly => true;

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        if (indices.Length == 0)
        {
            return;
        }

        var placed = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            // Centre first, then scale, rotation and offset: vertex (1, 0, 0) with no centre or
            // rotation, scale 2 and offset (5, 0, 0) lands at (7, 0, 0).
            placed[i] = (offset + Vector3.Transform((vertices[i] + Center) * scale, rotation)).ToJ();
        }

        var mesh = new TriangleMesh((ReadOnlySpan<JVector>)placed, (ReadOnlySpan<int>)indices, ignoreDegenerated: true);
        // Counts the triangles the mesh kept, not the input indices, as degenerate ones are gone.
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            into.Add(new ColliderTriangleShape(this, mesh, i));
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => throw new NotSupportedException("A mesh is made of many shapes.");
}
