using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;

namespace Orvex.Common;

/// <summary>
/// Off-screen pictures of a camera, for a backend that draws: textures a camera renders into once on request.
/// A world service; without one (headless) nothing is drawn.
/// </summary>
public interface ICameraSnapshots
{
    /// <summary>A texture a camera can render into, with a depth buffer of the given bits.</summary>
    TextureHandle CreateRenderTexture(int width, int height, int depthBits);

    /// <summary>Renders the camera's view once into the texture.</summary>
    void Render(Camera camera, TextureHandle target);
}
