using Orvex.Engine.Rendering;

namespace Orvex.Engine.Feedbacks;

/// <summary>Turns a renderer to a flash colour at once and fades it back to its own colour over the duration.</summary>
public sealed class ColourFlashFeedback : Feedback
{
    public MeshRenderer? Renderer;

    public Color FlashColor = Color.White;

    private Color ownColor;

    public ColourFlashFeedback() => Duration = 0.15f;

    protected override void Begin()
    {
        if (Renderer is { IsDestroyed: false })
        {
            ownColor = Renderer.Color;
        }
    }

    protected override void Progress(float progress)
    {
        if (Renderer is { IsDestroyed: false })
        {
            Renderer.Color = Color.Lerp(FlashColor, ownColor, progress);
        }
    }

    protected override void End()
    {
        if (Renderer is { IsDestroyed: false })
        {
            Renderer.Color = ownColor;
        }
    }
}
