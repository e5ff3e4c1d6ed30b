namespace Orvex.Engine.Ui;

/// <summary>
/// Names a texture that the drawing backend resolves by <see cref="Id"/>: a render texture of the backend (a positive
/// id) or a pixel texture of the world's <see cref="Rendering.Textures.TextureLibrary"/> (a negative id); the engine
/// only needs its pixel size. <see cref="FlipY"/> marks a render texture, stored bottom row first. <c>default</c> is no texture.
/// </summary>
public readonly record struct TextureHandle(int Id, int Width, int Height, bool FlipY = false)
{
    public bool IsValid => Id != 0;
}
