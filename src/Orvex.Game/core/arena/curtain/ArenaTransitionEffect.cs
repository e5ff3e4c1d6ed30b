#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// The loading curtain. A transition closes it: the picture spins in and shrinks from a large scale while it
/// fades in and its transition shader reveals it. Fully closed, it reports that loading may begin (ArenaLoad) and
/// that the loading screen is up; it swallows taps while up. It opens (the same animation backwards) once the
/// arena has loaded, the loading-screen actions are done and its minimum showing time, counted on unscaled time,
/// has passed.
/// </summary>
public class ArenaTransitionEffect : Behaviour, IAnyArenaTransitionListener, IAnyArenaLoadedListener, IAnyLoadingScreenQueuedActionsCompletedListener
{
    public const string TransitionFloat = TransitionOverlaySequence.TransitionFloat;

    public Image image;
    public RectTransform globalRectTransform;
    public CanvasGroup globalCanvas;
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
    public float minimumShowTime = 0.25f;

    private float _showTimer;
    private bool _closeScheduled;
    private bool _isPlaying;
    private bool _arenaLoaded;
    private bool _loadingActionsCompleted;
    private bool _inTransition;
    private Sequence _sequence;
    [OwnedState]
    private UiMaterial _material;
    [OwnedState]
    private MetaEntity _myEntity;
    private Contexts _contexts;

    /// <summary>True from a transition until the curtain starts opening.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>True while the closing animation stands at its end.</summary>
    public bool IsClosed => _sequence.IsActive && _sequence.IsComplete;

    public UiMaterial Material => _material;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _myEntity = contexts.meta.CreateEntity();
        _myEntity.AddAnyArenaTransitionListener(this);
        _myEntity.AddAnyArenaLoadedListener(this);
        _myEntity.AddAnyLoadingScreenQueuedActionsCompletedListener(this);
        _isPlaying = false;
        _sequence.PlayBackwards();
    }

    public void OnAnyArenaTransition(MetaEntity entity) => FadeIn();

    public void OnAnyArenaLoaded(MetaEntity entity)
    {
        _arenaLoaded = true;
        _closeScheduled = true;
    }

    public void OnAnyLoadingScreenQueuedActionsCompleted(MetaEntity entity)
    {
        _loadingActionsCompleted = true;
        _closeScheduled = true;
    }

    /// <summary>Starts a transition: the curtain closes again from its open end, whatever it was doing.</summary>
    public void FadeIn()
    {
        _showTimer = 0f;
        _closeScheduled = false;
        _isPlaying = true;
        _arenaLoaded = false;
        _loadingActionsCompleted = false;
        _inTransition = true;
        _sequence.Restart();
    }

    public void RequestFadeOut() => _closeScheduled = true;

    protected override void Awake()
    {
        _material = image.Material?.Clone() ?? new UiMaterial(UiMaterial.TransitionShader);
        image.Material = _material;
        BuildAnimation();
    }

    protected override void Update()
    {
        if (!_isPlaying)
        {
            return;
        }

        _showTimer += Time.UnscaledDeltaTime;
        if (_closeScheduled && _arenaLoaded && _loadingActionsCompleted && _showTimer >= minimumShowTime)
        {
            _isPlaying = false;
            _sequence.PlayBackwards();
            _closeScheduled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_myEntity is { isEnabled: true })
        {
            _myEntity.Destroy();
        }

        _myEntity = null;
        _sequence.Kill();
    }

    private void BuildAnimation()
    {
        var shape = new TransitionShape(fadeInShapeAnimDuration, fadeInFromScale, fadeInScaleEase, fadeInAlphaDuration, fadeInFromRotation,
            fadeInRotationEase, fadeInArtOffset, fadeInArtDuration, fadeInArtEase);
        _sequence = TransitionOverlaySequence.Build(World, globalRectTransform, globalCanvas, _material, shape)
            .OnPlay(BlockInput)
            .OnComplete(OnClosed)
            .OnRewind(OnOpened);

        if (disableResetOnStart)
        {
            _sequence.Complete();
        }
    }

    private void BlockInput()
    {
        globalCanvas.BlocksRaycasts = true;
        globalCanvas.Interactable = true;
    }

    private void OnClosed()
    {
        BlockInput();
        if (!_inTransition || _contexts is null)
        {
            return;
        }

        _contexts.meta.isLoadingScreenVisible = true;
        _contexts.meta.isArenaLoad = true;
    }

    private void OnOpened()
    {
        if (_inTransition && _contexts is not null)
        {
            _contexts.meta.isLoadingScreenVisible = false;
        }

        if (!_isPlaying)
        {
            _inTransition = false;
        }

        globalCanvas.BlocksRaycasts = false;
        globalCanvas.Interactable = false;
        World.Log.Info("Loading curtain open.");
    }

}
