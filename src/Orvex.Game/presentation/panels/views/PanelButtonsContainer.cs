#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// The row of panel-selection buttons under the strip. When a panel becomes current the row fits its width to the
/// screen and the buttons share it, the current panel's button <see cref="activeButtonWeight"/> times as wide as
/// the others, each easing to its size and place. A highlight behind the buttons follows the strip's scroll
/// position every frame in the main menu. The row fades out while a full-screen window is stacked and back in
/// when none is.
/// </summary>
public class PanelButtonsContainer : Behaviour, IAnyCurrentPanelListener, IAnyWindowStackListener
{
    public const float FadeSeconds = 0.3f;

    public float activeButtonWeight = 1.6f;
    public float scaleDuration = 0.4f;
    public Ease scaleEase = Ease.InOutSine;
    public RectTransform? activeButtonBg;

    private readonly List<RectTransform> _buttons = new();
    private RectTransform? _rect;
    private CanvasGroup? _canvasGroup;
    private ScalableContainer? _scalableContainer;
    private bool _hidden;
    private float _activeButtonBgMaxPos;
    private Contexts? _contexts;
    private UiConfig? _uiConfig;
    [OwnedState]
    private UiEntity? _listener;
    private Action? _showGroup;
    private Action? _hideGroup;

    public bool IsHidden => _hidden;

    public IReadOnlyList<RectTransform> Buttons => _buttons;

    public float ActiveButtonBgMaxPos => _activeButtonBgMaxPos;

    [Inject]
    public void Init(Contexts contexts, UiConfig uiConfig)
    {
        _contexts = contexts;
        _uiConfig = uiConfig;
        MetaListenerEntity.Destroy(ref _listener);
        _listener = contexts.ui.CreateEntity();
        _listener.AddAnyCurrentPanelListener(this);
        _listener.AddAnyWindowStackListener(this);
        CollectButtons();
    }

    public void OnAnyCurrentPanel(UiEntity entity) => UpdateButtons(entity);

    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value)
    {
        bool fullScreen = false;
        for (int i = 0; i < value.Count && !fullScreen; i++)
        {
            fullScreen = value[i].isFullScreenWindow;
        }

        if (fullScreen && !_hidden)
        {
            HideButtons();
        }
        else if (!fullScreen && _hidden)
        {
            ShowButtons();
        }
    }

    /// <summary>Shares the row's width among the buttons, the current panel's the widest.</summary>
    public void UpdateButtons(UiEntity currentPanel)
    {
        if (_rect == null || _buttons.Count == 0)
        {
            return;
        }

        _scalableContainer?.UpdateContainer();
        int currentIndex = currentPanel.hasIndex ? currentPanel.index.value : -1;
        float baseWidth = BaseWidth(_rect.SizeDelta.X, _buttons.Count, activeButtonWeight);
        float x = 0f;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            float width = i == currentIndex ? baseWidth * activeButtonWeight : baseWidth;
            World.Tweens().Kill(button);
            button.TweenSizeDelta(new Vector2(width, button.SizeDelta.Y), scaleDuration).SetEase(scaleEase).Play();
            button.TweenAnchoredPositionX(x, scaleDuration).SetEase(scaleEase).Play();
            x += width;
        }

        _activeButtonBgMaxPos = (_buttons.Count * baseWidth) - 1f;
        if (activeButtonBg != null)
        {
            activeButtonBg.SizeDelta = activeButtonBg.SizeDelta with { X = baseWidth * activeButtonWeight };
        }
    }

    /// <summary>The width of a button that is not current, in a row this wide.</summary>
    public static float BaseWidth(float containerWidth, int buttonCount, float activeWeight) => containerWidth / (activeWeight + buttonCount - 1);

    public void HideButtons()
    {
        if (_canvasGroup == null)
        {
            return;
        }

        _hidden = true;
        World.Tweens().Kill(_canvasGroup);
        _canvasGroup.TweenAlpha(0f, FadeSeconds).OnComplete(_hideGroup!).Play();
    }

    public void ShowButtons()
    {
        if (_canvasGroup == null)
        {
            return;
        }

        _hidden = false;
        World.Tweens().Kill(_canvasGroup);
        _canvasGroup.TweenAlpha(1f, FadeSeconds).OnComplete(_showGroup!).Play();
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _canvasGroup = GetComponent<CanvasGroup>();
        _scalableContainer = GetComponent<ScalableContainer>();
        _hidden = false;
        _showGroup = () => SetGroup(true);
        _hideGroup = () => SetGroup(false);
        CollectButtons();
    }

    protected override void Update()
    {
        if (_contexts == null || _uiConfig == null || activeButtonBg == null || _contexts.meta.gameState is not { current: GameState.MainMenu }
            || !_contexts.ui.hasPanelHorizontalScrollPosition || _uiConfig.panelCount <= 0)
        {
            return;
        }

        float target = _contexts.ui.panelHorizontalScrollPosition.value / _uiConfig.panelCount * _activeButtonBgMaxPos;
        Vector2 position = activeButtonBg.AnchoredPosition;
        activeButtonBg.AnchoredPosition = position with { X = PanelScreen.Ease(World, position.X, target, _uiConfig.panelScrollLerpSpeed) };
    }

    protected override void OnDestroy() => MetaListenerEntity.Destroy(ref _listener);

    /// <summary>The buttons are the direct children in order, the highlight left out.</summary>
    private void CollectButtons()
    {
        _buttons.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child != null && child != activeButtonBg)
            {
                _buttons.Add(child);
            }
        }
    }

    private void SetGroup(bool shown)
    {
        if (_canvasGroup == null)
        {
            return;
        }

        _canvasGroup.Alpha = shown ? 1f : 0f;
        _canvasGroup.Interactable = shown;
        _canvasGroup.BlocksRaycasts = shown;
    }
}
