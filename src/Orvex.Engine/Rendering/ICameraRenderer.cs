using Orvex.Engine.Ui;

namespace Orvex.Engine.Rendering;

/// <summary>
/// Renders cameras into textures that a raw image can show: a world service of a backend that draws (none when
/// headless). A picture asked for is drawn in this frame's draw phase, before the main view.
/// </summary>
public interface ICameraRenderer
{
    /// <summary>A colour texture of this many pixels with a depth buffer, for <see cref="RenderOnce"/> to draw into.</summary>
    TextureHandle CreateRenderTexture(int width, int height, int depthBits);

    /// <summary>
    /// Draws the scene once into the texture as the camera sees it now. Asking again for the same texture before
    /// the picture is drawn replaces the earlier view. False (and nothing is drawn) for a destroyed camera or a
    /// texture this renderer does not hold.
    /// </summary>
    bool RenderOnce(Camera camera, TextureHandle target);

    /// <summary>Frees the texture and drops a picture still asked of it; false when this renderer does not hold it.</summary>
    bool ReleaseRenderTexture(TextureHandle target);
}
