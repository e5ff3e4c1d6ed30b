using Orvex.Engine.Ui;

namespace Orvex.Engine.Rendering;

/// <summary>Writes what a render texture holds as a PNG file: a world service of a backend that draws (none when headless).</summary>
public interface ITexturePngWriter
{
    /// <summary>Writes the texture's picture to <paramref name="path"/>; false when the texture is not this backend's or the file could not be written.</summary>
    bool WritePng(TextureHandle texture, string path);
}
