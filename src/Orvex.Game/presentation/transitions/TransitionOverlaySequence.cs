#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>How a full-screen overlay comes in: it spins and shrinks from a large scale while it fades in, and its art reveals itself.</summary>
public readonly record struct TransitionShape(
    float ShapeDuration,
    float FromScale,
    Ease ScaleEase,
    float AlphaDuration,
    float FromRotation,
    Ease RotationEase,
    float ArtOffset,
    float ArtDuration,
    Ease ArtEase);

/// <summary>
/// Builds the show sequence of a full-screen overlay (the loading curtain, the transition overlay): it puts the
/// overlay at its start (large, turned, transparent, art hidden, letting the pointer through), and returns a paused
/// sequence on the unscaled clock that is kept when it completes.
/// </summary>
public static class TransitionOverlaySequence
{
    public const string TransitionFloat = "_Transition";

    public static Sequence Build(World world, RectTransform rect, CanvasGroup canvas, UiMaterial material, TransitionShape shape)
    {
        rect.Transform.LocalScale = new Vector3(shape.FromScale);
        rect.Transform.LocalRotation = RotationAboutForward(shape.FromRotation);
        material.SetFloat(TransitionFloat, 0f);
        canvas.Alpha = 0f;
        canvas.BlocksRaycasts = false;
        canvas.Interactable = false;

        var tweens = world.Tweens();
        var scale = tweens.To(() => rect.Transform.LocalScale.X, value => rect.Transform.LocalScale = new Vector3(value), 1f, shape.ShapeDuration)
            .From(shape.FromScale).SetEase(shape.ScaleEase);
        var angle = shape.FromRotation;
        var rotation = tweens.To(() => angle, value => rect.Transform.LocalRotation = RotationAboutForward(angle = value), 0f, shape.ShapeDuration)
            .From(shape.FromRotation).SetEase(shape.RotationEase);
        var alpha = canvas.TweenAlpha(1f, shape.AlphaDuration).From(0f).SetEase(shape.ArtEase);
        var art = tweens.TweenFloat(material, TransitionFloat, 1f, shape.ArtDuration).From(0f);

        return tweens.Sequence()
            .Insert(0f, scale)
            .Insert(0f, rotation)
            .Insert(0f, alpha)
            .Insert(shape.ArtOffset, art)
            .SetUnscaled()
            .SetAutoKill(false)
            .Pause();
    }

    private static Quaternion RotationAboutForward(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}
