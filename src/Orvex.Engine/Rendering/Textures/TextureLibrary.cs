using Orvex.Engine.Ui;

namespace Orvex.Engine.Rendering.Textures;

/// <summary>
/// The world's pixel textures, held as a world service. Their handles carry negative ids, so they never meet the ids of
/// the backend's own textures (render textures, which are positive); a drawing backend resolves a negative id here.
/// Headless, the pixels are kept all the same, so what the game draws into them can be checked.
/// </summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<int, PixelTexture> textures = new();
    private int lastId;

    /// <summary>The largest side a texture may have.</summary>
    public const int MaxSize = 8192;

    /// <summary>The world's library, made on first use.</summary>
    public static TextureLibrary Of(World world)
    {
        if (!world.Services.TryGet(out TextureLibrary? library))
        {
            library = new TextureLibrary();
            world.Services.Set(library);
        }

        return library;
    }

    public int Count => textures.Count;

    /// <summary>A new texture of this many pixels, all transparent black, with <see cref="PixelTexture.Version"/> 1.</summary>
    public PixelTexture Create(string name, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' would be {width}x{height} pixels; each side must be 1 to {MaxSize}.");
        }

        lastId--;
        var texture = new PixelTexture(name, new TextureHandle(lastId, width, height));
        texture.Apply();
        textures.Add(lastId, texture);
        return texture;
    }

    /// <summary>The pixel texture behind a handle; false for a backend texture, no texture or one released.</summary>
    public bool TryGet(TextureHandle handle, out PixelTexture texture) =>
        textures.TryGetValue(handle.Id, out texture!);

    /// <summary>Forgets the texture (the backend frees its copy); false when the library does not hold it.</summary>
    public bool Release(TextureHandle handle) => handle.Id < 0 && textures.Remove(handle.Id);

    /// <summary>Whether the library still holds the texture of this id (what a backend asks before keeping its copy).</summary>
    public bool Holds(int id) => textures.ContainsKey(id);
}
