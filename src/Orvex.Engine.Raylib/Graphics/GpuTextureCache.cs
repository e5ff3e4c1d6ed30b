using Orvex.Engine.Rendering.Textures;
using Orvex.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// Turns texture handles into Raylib textures for the scene and the UI (a world service while the window is open).
/// The backend's own textures (positive ids) are used as they are; the world's pixel textures (negative ids) are
/// uploaded on first use and again when their version changes, with nearest-pixel filtering for the crisp low-poly
/// look, and freed once the library no longer holds them. No texture, or one that is gone, is Raylib's white texel.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly TextureLibrary library;
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = [];

    public GpuTextureCache(TextureLibrary library)
    {
        this.library = library;
    }

    /// <summary>The world's cache, made on first use.</summary>
    public static GpuTextureCache Of(World world)
    {
        if (!world.Services.TryGet(out GpuTextureCache? cache))
        {
            cache = new GpuTextureCache(TextureLibrary.Of(world));
            world.Services.Set(cache);
        }

        return cache;
    }

    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Texture2D Resolve(TextureHandle handle)
    {
        if (handle.Id > 0)
        {
            return new Texture2D { Id = (uint)handle.Id, Width = handle.Width, Height = handle.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        if (handle.Id == 0 || !library.TryGet(handle, out PixelTexture? pixels))
        {
            return White;
        }

        if (entries.TryGetValue(handle.Id, out Entry entry) && entry.Version == pixels.Version)
        {
            return entry.Texture;
        }

        fixed (byte* data = pixels.Rgba)
        {
            if (entry.Texture.Id != 0)
            {
                UpdateTexture(entry.Texture, data);
            }
            else
            {
                uint id = Rlgl.LoadTexture(data, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry = new Entry(new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, 0);
                SetTextureFilter(entry.Texture, TextureFilter.Point);
                SetTextureWrap(entry.Texture, TextureWrap.Repeat);
            }
        }

        entry = entry with { Version = pixels.Version };
        entries[handle.Id] = entry;
        return entry.Texture;
    }

    /// <summary>The GPU id to draw a handle with (the UI's quads take ids).</summary>
    public uint IdOf(TextureHandle handle) => Resolve(handle).Id;

    /// <summary>Frees the copies of textures the library has let go; call once a frame.</summary>
    public void Sweep()
    {
        if (entries.Count <= library.Count)
        {
            return;
        }

        stale.Clear();
        foreach (int id in entries.Keys)
        {
            if (!library.Holds(id))
            {
                stale.Add(id);
            }
        }

        foreach (int id in stale)
        {
            entries.Remove(id, out Entry entry);
            UnloadTexture(entry.Texture);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }

    private readonly record struct Entry(Texture2D Texture, int Version);
}
