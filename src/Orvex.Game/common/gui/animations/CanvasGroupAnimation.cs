using Orvex.Engine.Ui;

namespace Orvex.Common.GUI;

/// <summary>An appearance of a canvas group, kept as an asset and played on any group.</summary>
public abstract class CanvasGroupAnimation
{
    /// <summary>Prepares the animation for the group (some animations need it before <see cref="Animate"/>).</summary>
    public abstract void Initialize(CanvasGroup group);

    public abstract void Animate(CanvasGroup group);
}
