using Orvex.Engine.Ui;
using Raylib_cs;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>Handles for images and raw images from Raylib textures; a handle's id is the texture's GPU id.</summary>
public static class UiTextures
{
    public static TextureHandle ToHandle(Texture2D texture) => new((int)texture.Id, texture.Width, texture.Height);

    /// <summary>The colour texture of a render texture (stored bottom row first).</summary>
    public static TextureHandle ToHandle(RenderTexture2D target) => new((int)target.Texture.Id, target.Texture.Width, target.Texture.Height, FlipY: true);
}
