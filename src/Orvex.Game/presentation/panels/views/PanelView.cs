#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Slides its panel along the strip: each frame the panel eases toward its place, its index less the scroll
/// position times one screen width plus two margins (in the canvas's units, the canvas being
/// <see cref="UiConfig.panelBaseHeight"/> high). While the game is paused it stands at its place at once.
/// </summary>
public class PanelView : Behaviour, IUiObjectEntity
{
    private UiConfig? _uiConfig;
    private Contexts? _contexts;
    private UiEntity? _entity;
    private RectTransform? _rect;

    [Inject]
    public void Init(Contexts contexts, UiConfig uiConfig)
    {
        _contexts = contexts;
        _uiConfig = uiConfig;
        _rect = GetComponent<RectTransform>();
    }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe) => _entity = uoe.Entity;

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe) => _entity = null;

    /// <summary>The panel's place for a scroll position on a screen of this size.</summary>
    public static float TargetX(float scrollPosition, int index, Vector2 screen, UiConfig config) =>
        -(scrollPosition - index) * ((screen.X / screen.Y * config.panelBaseHeight) + (2f * config.panelMargin));

    protected override void Update()
    {
        if (_uiConfig == null || _contexts == null || _rect == null || _entity is not { hasIndex: true }
            || !_contexts.ui.hasPanelHorizontalScrollPosition || !PanelScreen.TryGetSize(World, out Vector2 screen))
        {
            return;
        }

        float target = TargetX(_contexts.ui.panelHorizontalScrollPosition.value, _entity.index.value, screen, _uiConfig);
        Vector2 position = _rect.AnchoredPosition;
        _rect.AnchoredPosition = position with { X = PanelScreen.Ease(World, position.X, target, _uiConfig.panelScrollLerpSpeed) };
    }
}
