using System.Numerics;

namespace Orvex.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's left-handed space: positions, one normal per vertex, texture coordinates per
/// vertex when it has them (y up from the texture's bottom edge), and three indices per triangle. A triangle's front face is the one from which its corners run clockwise; equivalently
/// <c>Vector3.Cross(b - a, c - a)</c> points out of the front. Backends upload a mesh once and again only when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private int[] indices = [];
    private Vector2[] uvs = [];

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null)
    {
        Name = name;
        SetData(vertices, normals, indices, uvs);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Vertices => vertices;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>One per vertex, or empty for a mesh without texture coordinates (a texture then shows its corner texel).</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    public int VertexCount => vertices.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Grows by one on every change of the data.</summary>
    public int Version { get; private set; }

    /// <summary>Local bounds of the vertices; both zero for an empty mesh.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Builds a mesh from positions and triangles, with normals averaged over the faces each vertex touches.</summary>
    public static Mesh FromTriangles(string name, Vector3[] vertices, int[] indices)
    {
        var mesh = new Mesh(name, vertices, new Vector3[vertices.Length], indices);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Replaces the data (texture coordinates too: none unless given). The mesh keeps the arrays: do not change them
    /// afterwards without calling this again.
    /// </summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}' has {vertices.Length} vertices but {normals.Length} normals.", nameof(normals));
        }

        if (uvs is not null && uvs.Length != 0 && uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}' has {vertices.Length} vertices but {uvs.Length} texture coordinates.", nameof(uvs));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, not a multiple of 3.", nameof(indices));
        }

        for (int i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}' index {i} is {indices[i]}, outside its {vertices.Length} vertices.", nameof(indices));
            }
        }

        this.vertices = vertices;
        this.normals = normals;
        this.indices = indices;
        this.uvs = uvs ?? [];
        ComputeBounds();
        Version++;
    }

    /// <summary>Sets every normal to the area-weighted average of the front directions of the triangles using the vertex.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(normals);
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }

        Version++;
    }

    private void ComputeBounds()
    {
        if (vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
