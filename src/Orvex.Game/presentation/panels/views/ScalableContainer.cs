#nullable enable
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>Fits its rect's width to the screen's aspect: <see cref="baseScreenHeight"/> times width over height, within <see cref="minWidth"/> and <see cref="maxWidth"/>.</summary>
public class ScalableContainer : Behaviour
{
    public float minWidth = 270f;
    public float maxWidth = 450f;
    public float baseScreenHeight = 600f;

    private RectTransform? _rect;

    /// <summary>The width for a screen of this size; the minimum when the screen has no size.</summary>
    public float WidthFor(float screenWidth, float screenHeight) =>
        screenWidth > 0f && screenHeight > 0f ? Math.Clamp(baseScreenHeight * screenWidth / screenHeight, minWidth, maxWidth) : minWidth;

    public void UpdateContainer()
    {
        _rect ??= GetComponent<RectTransform>();
        if (_rect == null || !PanelScreen.TryGetSize(World, out var screen))
        {
            return;
        }

        _rect.SizeDelta = _rect.SizeDelta with { X = WidthFor(screen.X, screen.Y) };
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        UpdateContainer();
    }
}
