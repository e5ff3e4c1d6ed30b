using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// Flips its image through a list of sprites at <see cref="framesPerSecond"/>, round and round (the first one shown
/// after the start is the second sprite). With no sprites, or no positive rate, it does nothing.
/// </summary>
public class UISpriteAnimator : Behaviour
{
    public List<Sprite> sprites = new();
    public float framesPerSecond;

    private Image? _image;
    private float _timer;
    private int _index;

    public int Index => _index;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (sprites.Count == 0 || !(framesPerSecond > 0f))
        {
            return;
        }

        _timer += Time.DeltaTime;
        if (_timer < 1f / framesPerSecond)
        {
            return;
        }

        _timer = 0f;
        _index = (_index + 1) % sprites.Count;
        if (_image != null)
        {
            _image.Sprite = sprites[_index];
        }
    }
}
