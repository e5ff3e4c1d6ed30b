#nullable enable
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// One step of a floating text's effect, inserted into the effect's sequence at <see cref="insertAt"/> seconds: a
/// move, scale or turn of the text's transform, a change of its colour, size or alpha, or a pull towards a point of
/// the screen (<see cref="ScreenPointGravity"/>). Vectors are written [x, y, z] and colours [r, g, b, a] from 0 to 1.
/// </summary>
public class TweenSequenceStep
{
    public enum Type
    {
        LocalMove = 0,
        Move = 1,
        Scale = 2,
        RotateEuler = 3,
        LocalRotateEuler = 4,
        TextMeshFaceColor = 100,
        TextMeshGlowColor = 101,
        TextMeshOutlineColor = 102,
        TextMeshFontSize = 103,
        TextMeshFade = 104,
        ScreenPointGravity = 10000,
    }

    public Type type = Type.Move;
    public float insertAt;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.Linear;
    public float[] endVector3 = { 0f, 0f, 0f };
    public float[] endColor = { 1f, 1f, 1f, 1f };
    public float endFloat;
    public RotateMode rotateMode = RotateMode.Fast;

    /// <summary>A viewport point (0 to 1 across and up the screen; z unused) the text is pulled towards or pushed from.</summary>
    public float[] gravityPoint = { 0.5f, 0.5f, 0f };

    public float gravityForce = 1f;
    public bool isRelative;
    public bool from;
    public bool fromIsRelative;

    public Vector3 EndVector => SceneData.VectorOf(endVector3, Vector3.Zero);

    /// <summary>The end colour as the text will hold it: each channel clamped to 0..1 and rounded to 8 bits.</summary>
    public Color EndColor32
    {
        get
        {
            var c = endColor ?? Array.Empty<float>();
            return Color.FromBytes(Channel(c, 0), Channel(c, 1), Channel(c, 2), Channel(c, 3));
        }
    }

    public Tween Get(Transform transform) => Get(transform, null);

    public Tween Get(WorldSpaceText text) => Get(null, text);

    /// <summary>The tween of this step for the transform and the text; an inactive tween when the step needs one the caller did not give.</summary>
    public Tween Get(Transform? transform, WorldSpaceText? text)
    {
        Tween tween;
        switch (type)
        {
            case Type.LocalMove when transform is not null:
                tween = transform.TweenLocalPosition(EndVector, duration);
                break;
            case Type.Move when transform is not null:
                tween = transform.TweenPosition(EndVector, duration);
                break;
            case Type.Scale when transform is not null:
                tween = transform.TweenLocalScale(EndVector, duration);
                break;
            case Type.RotateEuler when transform is not null:
                tween = transform.TweenRotation(EndVector, duration, rotateMode);
                break;
            case Type.LocalRotateEuler when transform is not null:
                tween = transform.TweenLocalRotation(EndVector, duration, rotateMode);
                break;
            // The glow and outline steps colour the face too: a floating text has one colour to change.
            case Type.TextMeshFaceColor or Type.TextMeshGlowColor or Type.TextMeshOutlineColor when text is not null:
                tween = text.TweenColor(EndColor32, duration);
                break;
            case Type.TextMeshFontSize when text is not null:
                tween = text.TweenFontSize(endFloat, duration);
                break;
            case Type.TextMeshFade when text is not null:
                tween = text.TweenAlpha(endFloat, duration);
                break;
            case Type.ScreenPointGravity when transform is not null:
                return Finish(ScreenPointGravityMove.Tween(transform, this));
            default:
                return default;
        }

        if (from)
        {
            tween = tween.From(fromIsRelative);
        }

        return Finish(tween);
    }

    private Tween Finish(Tween tween)
    {
        if (delay > 0f)
        {
            tween = tween.SetDelay(delay);
        }

        tween = tween.SetEase(ease);
        return isRelative ? tween.SetRelative() : tween;
    }

    private static byte Channel(float[] values, int index)
    {
        var value = index < values.Length ? values[index] : 1f;
        return (byte)MathF.Round(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * 255f, MidpointRounding.ToEven);
    }
}
