/*
 * Plays a full-screen overlay forwards to cover the screen and backwards to uncover it, holding
 * back a close that comes too early. Awake builds one sequence that the showings reuse; FadeIn
 * restarts it and zeroes the timer. FadeOut either turns it back at once or sets a mark, which
 * Update acts on when the timer reaches the minimum. The sequence's callbacks switch the canvas
 * group's input.
 */
#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// A full-screen transition overlay with a minimum showing time. <see cref="FadeIn"/> plays it in from the start;
/// <see cref="FadeOut"/> and an arena's load play it out backwards, but never before it has shown for
/// <see cref="minimumShowTime"/>: an earlier close waits for that. The time shown is counted on the unscaled clock,
/// like the sequence itself, so a pause during the overlay does not keep it up. It takes input while shown.
/// </summary>
public class TransitionEffectView : Behaviour, IAnyArenaLoadedListener
{
    public Image? image;
    public RectTransform? globalRectTransform;
    public CanvasGroup? globalCanvas;
    public bool disableResetOnStart;
    public float fadeInShapeAnimDuration = 0.4f;
    public float fadeInFromScale = 8f;
    public Ease fadeInScaleEase = Ease.OutQuint;
    public float fadeInAlphaDuration = 0.1f;
    public float fadeInFromRotation = 80f;
    public Ease fadeInRotationEase = Ease.OutQuint;
    public float fadeInArtOffset = 0.2f;
    public float fadeInArtDuration = 0.25f;
    public Ease fadeInArtEase = Ease.Linear;
    /// <summary>
    /// With the default values the sequence lasts 0.45 s (the art starts at 0.2 and runs 0.25), so
    /// a close at 0.25 s turns it back before it is complete.
    /// </summary>
    public float minimumShowTime = 0.25f;

    private float _showTimer;
    private bool _closeScheduled;
    /// <summary>
    /// True from FadeIn until the way back starts; Update counts the time only in that span.
    /// </summary>
    private bool _isPlaying;
    private Sequence _sequence;
    [OwnedState]
    private UiMaterial? _material;
    [OwnedState]
    private MetaEntity? _myEntity;

    public bool IsPlaying => _isPlaying;

    public bool IsCloseScheduled => _closeScheduled;

    public bool IsShown => globalCanvas != null && globalCanvas.Alpha > 0f;

    public Sequence Sequence => _sequence;

    [Inject]
    public void Init(Contexts contexts)
    {
        MetaListenerEntity.Destroy(ref _myEntity);
        _myEntity = contexts.meta.CreateEntity();
        _myEntity.AddAnyArenaLoadedListener(this);
        FadeOut();
    }

    public void FadeIn()
    {
        _showTimer = 0f;
        // Drops a close asked for before this showing, which would otherwise cut it off at the
        // minimum time.
        _closeScheduled = false;
        _isPlaying = true;
        _sequence.Restart();
    }

    public void OnAnyArenaPreLoad(MetaEntity entity, GameState gameState, string arenaToLoad) => FadeIn();

    public void FadeOut()
    {
        // With a minimum of 0.25, a call at 0.1 s only sets the mark and Update closes later; a
        // call at 0.3 s closes here.
        if (_showTimer >= minimumShowTime)
        {
            _isPlaying = false;
            _sequence.PlayBackwards();
        }
        else
        {
            _closeScheduled = true;
        }
    }

    public void OnAnyArenaLoaded(MetaEntity entity) => FadeOut();

    protected override void Awake()
    {
        if (image == null || globalRectTransform == null || globalCanvas == null)
        {
            Log.Error($"The transition overlay '{Name}' needs its image, rect and canvas group.");
            return;
        }

        // Works on a copy, so animating the transition float leaves the image's former material
        // unchanged.
        _material = image.Material?.Clone() ?? new UiMaterial(UiMaterial.TransitionShader);
        image.Material = _material;
        var shape = new TransitionShape(fadeInShapeAnimDuration, fadeInFromScale, fadeInScaleEase, fadeInAlphaDuration, fadeInFromRotation,
            fadeInRotationEase, fadeInArtOffset, fadeInArtDuration, fadeInArtEase);
        _sequence = TransitionOverlaySequence.Build(World, globalRectTransform, globalCanvas, _material, shape)
            .OnPlay(TakeInput)
            .OnComplete(TakeInput)
            .OnRewind(LetInputThrough);
        if (disableResetOnStart)
        {
            // Jumps to the shown end, since Build has just left the overlay transparent; the
            // completion callback makes it take input.
            _sequence.Complete();
        }
    }

    protected override void Update()
    {
        if (!_isPlaying)
        {
            return;
        }

        _showTimer += Time.UnscaledDeltaTime;
        if (_closeScheduled && _showTimer >= minimumShowTime)
        {
            _isPlaying = false;
            _closeScheduled = false;
            _sequence.PlayBackwards();
        }
    }

    protected override void OnDestroy()
    {
        MetaListenerEntity.Destroy(ref _myEntity);
        // The sequence is built without auto-kill, so it has to be ended by hand.
        _sequence.Kill();
    }

    private void TakeInput()
    {
        globalCanvas!.BlocksRaycasts = true;
        globalCanvas.Interactable = true;
    }

    private void LetInputThrough()
    {
        globalCanvas!.BlocksRaycasts = false;
        globalCanvas.Interactable = false;
    }
}
