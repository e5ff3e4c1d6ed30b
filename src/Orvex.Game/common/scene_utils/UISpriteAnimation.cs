#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Common;

/// <summary>
/// Plays a range of cells of a sprite sheet on a raw image, one cell per 1/<see cref="fps"/> seconds of scaled
/// time (at most one a frame), looping or stopping on its last cell. It plays from the start.
/// </summary>
public class UISpriteAnimation : Behaviour
{
    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public RawImage image;
    public int startingFrame;
    public int framesCount;
    public bool looping = true;

    private SpriteSheet _sheet;
    private float _frameTime;
    private float _timeBuffer;
    private int _index;
    private bool _playing = true;

    public int Index => _index;

    public bool IsPlaying => _playing;

    protected override void Start()
    {
        _sheet = SpriteSheet.Of(uvTieX, uvTieY);
        if (framesCount <= 1)
            framesCount = _sheet.CellCount - startingFrame;
        _frameTime = 1f / fps;
        _index = startingFrame;
    }

    /// <summary>Back to the starting cell, shown at once, and paused.</summary>
    public void Rewind()
    {
        _index = startingFrame;
        ShowCell();
        _timeBuffer = 0f;
        _playing = false;
    }

    public void Restart()
    {
        Rewind();
        _playing = true;
    }

    public void Play() => _playing = true;

    public void Pause() => _playing = false;

    protected override void Update()
    {
        if (!_playing || (!looping && _index >= startingFrame + framesCount - 1) || Time.TimeScale == 0f)
            return;
        _timeBuffer += Time.DeltaTime;
        if (_timeBuffer < _frameTime)
            return;
        _timeBuffer -= _frameTime;
        _index = _index >= startingFrame + framesCount - 1 ? startingFrame : _index + 1;
        ShowCell();
    }

    private void ShowCell()
    {
        if (_sheet.CellCount == 0)
            _sheet = SpriteSheet.Of(uvTieX, uvTieY);
        if (image != null)
            image.UvRect = _sheet.UvRect(_index);
    }
}
