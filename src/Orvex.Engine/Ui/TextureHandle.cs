namespace Orvex.Engine.Ui;

/// <summary>
/// Names a texture (an image or a render texture) that the drawing backend owns and resolves by <see cref="Id"/>;
/// the engine only needs its pixel size. <see cref="FlipY"/> marks a render texture, stored bottom row first. <c>default</c> is no texture.
/// </summary>
public readonly record struct TextureHandle(int Id, int Width, int Height, bool FlipY = false)
{
    public bool IsValid => Id != 0;
}
