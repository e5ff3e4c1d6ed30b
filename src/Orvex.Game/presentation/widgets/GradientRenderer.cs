using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Textures;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// Paints its image with a left-to-right gradient: <see cref="Generate"/> makes a texture the pixel size of the image's
/// rectangle whose every column has the gradient's colour at its place. An image of no width or height gets no sprite.
/// </summary>
public class GradientRenderer : Behaviour
{
    public ColorGradient gradient = new();

    private Image? _image;
    private PixelTexture? _texture;

    public PixelTexture? Texture => _texture;

    public void Generate()
    {
        _image = GetComponent<Image>();
        if (_image == null)
        {
            return;
        }

        int width = (int)MathF.Round(_image.RectTransform.Width, MidpointRounding.ToEven);
        int height = (int)MathF.Round(_image.RectTransform.Height, MidpointRounding.ToEven);
        if (width < 1 || height < 1)
        {
            return;
        }

        TextureLibrary library = TextureLibrary.Of(World);
        if (_texture != null)
        {
            library.Release(_texture.Handle);
        }

        _texture = library.Create(GameObject.Name + " gradient", width, height);
        for (int x = 0; x < width; x++)
        {
            _texture.FillRect(x, 0, 1, height, gradient.Evaluate((float)x / width));
        }

        _texture.Apply();
        _image.Sprite = Sprite.FromTexture(_texture.Name, _texture.Handle);
    }

    protected override void OnDestroy()
    {
        if (_texture != null)
        {
            TextureLibrary.Of(World).Release(_texture.Handle);
            _texture = null;
        }
    }
}
