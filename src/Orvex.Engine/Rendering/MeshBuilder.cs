using System.Numerics;

namespace Orvex.Engine.Rendering;

/// <summary>Collects vertices and triangles; each triangle is wound so that its front faces the way its vertex normals point.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];
    private readonly List<Vector2> uvs = [];

    public int AddVertex(Vector3 position, Vector3 normal) => AddVertex(position, normal, Vector2.Zero);

    /// <summary>A vertex with texture coordinates (y up from the texture's bottom edge).</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds the triangle, turning it round if needed; a triangle without area (at a pole) is left out.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Vector3 front = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (front.LengthSquared() < 1e-14f)
        {
            return;
        }

        Vector3 outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(front, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds the quad a-b-c-d (corners in order round its edge) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. indices], [.. uvs]);
}
