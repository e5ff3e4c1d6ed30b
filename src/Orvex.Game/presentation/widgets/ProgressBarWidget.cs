using Orvex.Common;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// A bar showing current of max, by the fill of its image or by its width, with an optional "current/max" label.
/// An empty bar stays faintly visible at <see cref="emptyBarOpacity"/>, or hides when <see cref="hideBarIfZero"/>.
/// A maximum of 0 or less shows as empty.
/// </summary>
public class ProgressBarWidget : Behaviour
{
    public enum Mode
    {
        FillImage = 0,
        ChangeWidth = 1,
    }

    public Text? label;
    public Image? bar;
    public bool clampCurrentValueInLabel;
    public float emptyBarOpacity = 0.2f;
    public Mode mode = Mode.FillImage;
    public float minWidth;
    public float maxWidth;
    public bool hideBarIfZero;

    private RectTransform? _barRect;
    private CanvasGroup? _canvasGroup;

    protected override void Awake() => _canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>The share of the bar shown: current / max within 0 and 1; 0 for a maximum of 0 or less.</summary>
    public static float Progress(float current, float max) => max > 0f ? Math.Clamp(current / max, 0f, 1f) : 0f;

    public void SetProgress(float current, float max, bool updateLabel)
    {
        if (updateLabel && label != null)
        {
            float shown = clampCurrentValueInLabel && current > max ? max : current;
            label.Value = $"{(int)MathF.Floor(shown)}/{(int)MathF.Floor(max)}";
        }

        float p = Progress(current, max);
        if (bar != null)
        {
            if (mode == Mode.FillImage)
            {
                bar.FillAmount = p;
            }
            else if (p == 0f && hideBarIfZero)
            {
                bar.Enabled = false;
            }
            else
            {
                bar.Enabled = true;
                _barRect ??= bar.RectTransform;
                _barRect.SetSizeWithCurrentAnchors(0, MathF.Max(minWidth, maxWidth * p));
            }
        }

        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = p > 0f ? 1f : hideBarIfZero ? 0f : emptyBarOpacity;
        }
    }
}
