using Orvex.Engine.Diagnostics;
using static Raylib_cs.Raylib;
using EngineMesh = Orvex.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// The engine's meshes on the GPU: each uploaded on first use and again only when its version changes.
/// Raylib draws counter-clockwise fronts, the engine's are clockwise, so every triangle is turned round on upload.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>Raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly EngineLog log;

    public GpuMeshCache(EngineLog log)
    {
        this.log = log;
    }

    /// <summary>Gets the uploaded mesh, uploading it if needed; false for a mesh that cannot be drawn (empty or too big).</summary>
    public bool TryGet(EngineMesh mesh, out RaylibMesh gpuMesh)
    {
        if (entries.TryGetValue(mesh, out Entry entry) && entry.Version == mesh.Version)
        {
            gpuMesh = entry.Mesh;
            return entry.Drawable;
        }

        if (entry.Drawable)
        {
            UnloadMesh(entry.Mesh);
        }

        entry = Upload(mesh);
        entries[mesh] = entry;
        gpuMesh = entry.Mesh;
        return entry.Drawable;
    }

    /// <summary>Frees the GPU copy of a mesh that will not be drawn again.</summary>
    public void Release(EngineMesh mesh)
    {
        if (entries.Remove(mesh, out Entry entry) && entry.Drawable)
        {
            UnloadMesh(entry.Mesh);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            if (entry.Drawable)
            {
                UnloadMesh(entry.Mesh);
            }
        }

        entries.Clear();
    }

    private Entry Upload(EngineMesh mesh)
    {
        if (mesh.TriangleCount == 0)
        {
            return new Entry(default, mesh.Version, false);
        }

        if (mesh.VertexCount > MaxVertices)
        {
            log.Error("Mesh '{0}' has {1} vertices; at most {2} can be drawn. It is left out.", mesh.Name, mesh.VertexCount, MaxVertices);
            return new Entry(default, mesh.Version, false);
        }

        int vertexCount = mesh.VertexCount;
        var gpu = new RaylibMesh
        {
            VertexCount = vertexCount,
            TriangleCount = mesh.TriangleCount,
            Vertices = (float*)MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Indices = (ushort*)MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort))),
        };

        ReadOnlySpan<System.Numerics.Vector3> positions = mesh.Vertices;
        ReadOnlySpan<System.Numerics.Vector3> normals = mesh.Normals;
        ReadOnlySpan<System.Numerics.Vector2> uvs = mesh.Uvs;
        for (int i = 0; i < vertexCount; i++)
        {
            gpu.Vertices[(i * 3) + 0] = positions[i].X;
            gpu.Vertices[(i * 3) + 1] = positions[i].Y;
            gpu.Vertices[(i * 3) + 2] = positions[i].Z;
            gpu.Normals[(i * 3) + 0] = normals[i].X;
            gpu.Normals[(i * 3) + 1] = normals[i].Y;
            gpu.Normals[(i * 3) + 2] = normals[i].Z;
            gpu.TexCoords[(i * 2) + 0] = uvs.IsEmpty ? 0f : uvs[i].X;
            gpu.TexCoords[(i * 2) + 1] = uvs.IsEmpty ? 0f : uvs[i].Y;
        }

        ReadOnlySpan<int> indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            gpu.Indices[i] = (ushort)indices[i];
            gpu.Indices[i + 1] = (ushort)indices[i + 2];
            gpu.Indices[i + 2] = (ushort)indices[i + 1];
        }

        UploadMesh(ref gpu, false);
        return new Entry(gpu, mesh.Version, true);
    }

    private readonly record struct Entry(RaylibMesh Mesh, int Version, bool Drawable);
}
