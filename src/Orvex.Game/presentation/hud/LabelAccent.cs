#nullable enable
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// The short accent a HUD label plays when its value changes: an optional fade in, a pop from 1.3 to its size, a
/// flash of the accent colour settling back to the base colour, and for the passing messages a hold and a fade out.
/// Built once per label and restarted on every change; it is completed at once after building, so the label starts
/// settled (and a label whose accent ends hidden starts hidden).
/// </summary>
public static class LabelAccent
{
    public static Sequence Build(Text label, Color accentColor, Color baseColor, bool fadeIn = false, float hold = 0f, Action? onComplete = null)
    {
        var sequence = label.World.Tweens().Sequence();
        if (fadeIn)
        {
            sequence.Append(label.TweenAlpha(1f, 0.1f));
        }

        sequence.Append(label.Transform.TweenLocalScale(Vector3.One, 0.2f).From(new Vector3(1.3f)));
        sequence.Insert(0f, label.TweenColor(accentColor, 0.01f));
        sequence.Append(label.TweenColor(baseColor, 1.5f));
        if (hold > 0f)
        {
            sequence.AppendInterval(hold);
            sequence.Append(label.TweenAlpha(0f, 0.1f));
        }

        if (onComplete != null)
        {
            sequence.OnComplete(onComplete);
        }

        sequence.SetAutoKill(false).Pause();
        sequence.Complete();
        return sequence;
    }
}
