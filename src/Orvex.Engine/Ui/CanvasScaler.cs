using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ui;

public enum CanvasScaleMode
{
    /// <summary>UI units are pixels times <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,

    /// <summary>The UI scales with the screen relative to a reference resolution.</summary>
    ScaleWithScreenSize,
}

/// <summary>Sets the scale factor of the canvas on its object from the screen size.</summary>
public sealed class CanvasScaler : Behaviour
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    public float ScaleFactor { get; set; } = 1;

    public Vector2 ReferenceResolution { get; set; } = new(800, 600);

    /// <summary>0: scale with the width, 1: with the height, between: a blend (in logarithmic space).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor for a screen of this size.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor;
        Vector2 reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0) return 1;
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }
}
