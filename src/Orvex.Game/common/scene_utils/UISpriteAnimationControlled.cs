#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// A sprite-sheet animation on a raw image that stays hidden until <see cref="Play"/>: it shows
/// <see cref="spritesCount"/> cells from <see cref="startingFrame"/> on the scaled clock, then hides its object
/// and calls back.
/// </summary>
public class UISpriteAnimationControlled : Behaviour, IAnimationControlled
{
    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public RawImage image;
    public int startingFrame;
    public int spritesCount;

    private SpriteSheet _sheet;
    private bool _prepared;
    private bool _playing;
    private int _lastIndex = -1;
    private float _elapsed;
    private int _framesLeft;
    [OwnedState]
    private Action _animationEnded;

    public bool IsPlaying => _playing;

    protected override void Start()
    {
        Prepare();
        // A Play that came before the first frame stands; otherwise the animation waits hidden.
        if (!_playing)
            GameObject.SetActive(false);
    }

    public void Play(Action animationEndedCallback)
    {
        Prepare();
        GameObject.SetActive(true);
        _playing = true;
        _lastIndex = -1;
        _elapsed = 0f;
        _framesLeft = spritesCount;
        _animationEnded = animationEndedCallback;
        Refresh();
    }

    public void Stop()
    {
        _playing = false;
        GameObject.SetActive(false);
        _animationEnded?.Invoke();
    }

    protected override void Update() => Refresh();

    private void Prepare()
    {
        if (_prepared)
            return;
        _sheet = SpriteSheet.Of(uvTieX, uvTieY);
        if (spritesCount < 2)
            spritesCount = _sheet.CellCount;
        _prepared = true;
    }

    private void Refresh()
    {
        if (!_playing)
            return;
        _elapsed += Time.DeltaTime;
        int index = startingFrame + (int)(_elapsed * fps) % spritesCount;
        if (index == _lastIndex)
            return;
        if (image != null)
            image.UvRect = _sheet.UvRect(index);
        _lastIndex = index;
        _framesLeft--;
        if (_framesLeft <= 0)
            Stop();
    }
}
