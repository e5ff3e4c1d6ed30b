#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using EngineRect = Orvex.Engine.Ui.Rect;

namespace Orvex;

/// <summary>
/// The camera that shows the scene behind one panel of the strip. Each frame its viewport follows the panel: the
/// panel centred fills the window; as the strip moves the viewport's left edge or width shrinks toward the panel's
/// side, a little faster than the panel itself (by the offset scale: 0.3 on a 9:16 screen or narrower, 0.1 on 16:9
/// or wider, in between by the aspect), so a gap opens between neighbouring pictures. The camera draws only while
/// its viewport is wider than the culling threshold and starts left of the window's right edge less it.
/// </summary>
public class PanelCamera : Behaviour
{
    public const float OffsetFor9X16 = 0.3f;
    public const float OffsetFor16X9 = 0.1f;

    public SmartReference? panelRef;

    private UiEntity? _panelEntity;
    private Camera? _camera;
    private float _offsetScale;
    private Contexts? _contexts;
    private UiConfig? _uiConfig;

    public float OffsetScale => _offsetScale;

    [Inject]
    public void Init(Contexts contexts, UiConfig uiConfig)
    {
        _contexts = contexts;
        _uiConfig = uiConfig;
        _camera = GetComponent<Camera>();
    }

    /// <summary>How much faster than the panel the viewport moves, for a screen of this aspect (width over height).</summary>
    public static float CalculateOffsetScale(float aspect)
    {
        const float Portrait = 9f / 16f;
        const float Landscape = 16f / 9f;
        float t = Math.Clamp((aspect - Portrait) / (Landscape - Portrait), 0f, 1f);
        return OffsetFor9X16 - ((OffsetFor9X16 - OffsetFor16X9) * t);
    }

    /// <summary>The viewport's x and width the camera eases toward, for the panel this far (in panels) from the scroll position.</summary>
    public static Vector2 TargetViewport(float distance, float offsetScale)
    {
        float s = distance * (1f + offsetScale);
        return new Vector2(Math.Clamp(-s, 0f, 1f), Math.Clamp(1f - s, 0f, 1f));
    }

    /// <summary>Whether a viewport of this x and width is worth drawing.</summary>
    public static bool IsShown(float x, float width, float threshold) => x < 1f - threshold && width > threshold;

    protected override void Update()
    {
        if (_contexts == null || _uiConfig == null || _camera == null || !_contexts.ui.hasPanelHorizontalScrollPosition
            || _contexts.ui.currentPanelEntity == null || !PanelScreen.TryGetSize(World, out Vector2 screen))
        {
            return;
        }

        if (_panelEntity is not { isEnabled: true } && panelRef != null)
        {
            _panelEntity = _contexts.ui.GetEntityWithSmartReference(panelRef);
        }

        if (_panelEntity is not { isEnabled: true, hasIndex: true })
        {
            return;
        }

        _offsetScale = CalculateOffsetScale(screen.X / screen.Y);
        float distance = _contexts.ui.panelHorizontalScrollPosition.value - _panelEntity.index.value;
        Vector2 target = TargetViewport(distance, _offsetScale);
        EngineRect viewport = _camera.Viewport;
        float x = PanelScreen.Ease(World, viewport.X, target.X, _uiConfig.panelScrollLerpSpeed);
        float width = PanelScreen.Ease(World, viewport.Width, target.Y, _uiConfig.panelScrollLerpSpeed);
        _camera.Viewport = viewport with { X = x, Width = width };
        _camera.Enabled = IsShown(x, width, _uiConfig.panelCameraCullingTreshold);
    }
}
