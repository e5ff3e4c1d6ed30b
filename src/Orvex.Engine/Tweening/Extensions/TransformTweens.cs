/*
 * Builds tweens that move, turn, scale and shake a transform, run by the tween runner of the
 * transform's own world. Most methods pass that runner the transform, a cached getter and setter
 * pair and an end value. Rotations go through one shared method, which picks quaternion blending,
 * Euler angles or an added rotation by mode. The transform is the target throughout, which is what
 * lets KillTweens and CompleteTweens find these tweens again.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale; the transform is the tweens' target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// These static lambdas capture nothing, so one pair serves all transforms; the object comes in
    /// as an argument and is cast back. A getter and its setter must use the same space, or a tween
    /// would start from a value of one space and write it into the other.
    /// </summary>
    private static readonly Func<object, Vector3> GetPosition = static t => ((Transform)t).Position;
    private static readonly Action<object, Vector3> SetPosition = static (t, v) => ((Transform)t).Position = v;
    private static readonly Func<object, Vector3> GetLocalPosition = static t => ((Transform)t).LocalPosition;
    private static readonly Action<object, Vector3> SetLocalPosition = static (t, v) => ((Transform)t).LocalPosition = v;
    private static readonly Func<object, Vector3> GetLocalScale = static t => ((Transform)t).LocalScale;
    private static readonly Action<object, Vector3> SetLocalScale = static (t, v) => ((Transform)t).LocalScale = v;
    private static readonly Func<object, Quaternion> GetRotation = static t => ((Transform)t).Rotation;
    private static readonly Action<object, Quaternion> SetRotation = static (t, v) => ((Transform)t).Rotation = v;
    private static readonly Func<object, Quaternion> GetLocalRotation = static t => ((Transform)t).LocalRotation;
    private static readonly Action<object, Quaternion> SetLocalRotation = static (t, v) => ((Transform)t).LocalRotation = v;
    /// <summary>
    /// Euler angles are read and written as plain vectors, so a blend between them runs per axis
    /// and not along the shortest arc.
    /// </summary>
    private static readonly Func<object, Vector3> GetEuler = static t => ((Transform)t).EulerAngles;
    private static readonly Action<object, Vector3> SetEuler = static (t, v) => ((Transform)t).EulerAngles = v;
    private static readonly Func<object, Vector3> GetLocalEuler = static t => ((Transform)t).LocalEulerAngles;
    private static readonly Action<object, Vector3> SetLocalEuler = static (t, v) => ((Transform)t).LocalEulerAngles = v;

    public static Tween TweenPosition(this Transform transform, Vector3 endValue, float duration) =>
        transform.World.Tweens().To(transform, GetPosition, SetPosition, endValue, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        transform.World.Tweens().To(transform, GetLocalPosition, SetLocalPosition, endValue, duration);

    public static Tween TweenLocalScale(this Transform transform, Vector3 endValue, float duration) =>
        transform.World.Tweens().To(transform, GetLocalScale, SetLocalScale, endValue, duration);

    /// <summary>The same scale on all three axes.</summary>
    public static Tween TweenLocalScale(this Transform transform, float endValue, float duration) =>
        transform.TweenLocalScale(new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="endAngles"/> (degrees) the way <paramref name="mode"/> says.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, endAngles, duration, mode, local: false);

    public static Tween TweenLocalRotation(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, endAngles, duration, mode, local: true);

    private static Tween Rotate(Transform transform, Vector3 angles, float duration, RotateMode mode, bool local)
    {
        TweenRunner runner = transform.World.Tweens();
        switch (mode)
        {
            // The angles become one orientation, so whole turns vanish: 360 degrees about an axis
            // is the same target as 0.
            case RotateMode.Fast:
                return local
                    ? runner.To(transform, GetLocalRotation, SetLocalRotation, MathX.Euler(angles), duration)
                    : runner.To(transform, GetRotation, SetRotation, MathX.Euler(angles), duration);
            // The angles stay numbers: going from 0 to 720 about one axis passes 360 on the way,
            // so the object makes two full turns.
            case RotateMode.FastBeyond360:
                return local
                    ? runner.To(transform, GetLocalEuler, SetLocalEuler, angles, duration)
                    : runner.To(transform, GetEuler, SetEuler, angles, duration);
            default:
            {
                // Adds the angles to the rotation found at the start, about the world axes or the object's own.
                Quaternion start = Quaternion.Identity;
                // Modes other than the two above land here, and those that are not WorldAxisAdd
                // turn about the object's own axes.
                bool worldAxes = mode == RotateMode.WorldAxisAdd;
                // The runner gets only a progress callback here, not an object, so OnStart has to
                // store the start rotation and SetTarget has to name the transform; without the
                // latter, KillTweens could not match this tween to it.
                return runner.Value(progress =>
                    {
                        // Scaled from the full angles and applied to the stored start, not to the
                        // last result, so rounding does not build up: 90 degrees at progress 0.5
                        // adds 45.
                        Quaternion added = MathX.Euler(angles * progress);
                        // The right-hand quaternion acts first. With the added turn on the left it
                        // is about the outer axes, which for a local rotation are the parent's; on
                        // the right it is about the object's own.
                        Quaternion rotation = worldAxes ? added * start : start * added;
                        if (local) transform.LocalRotation = rotation;
                        else transform.Rotation = rotation;
                    }, duration)
                    .OnStart(() => start = local ? transform.LocalRotation : transform.Rotation)
                    .SetTarget(transform);
            }
        }
    }

    /// <summary>Shakes the world position about where it is at the start (see <see cref="TweenRunner.Shake"/>).</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        transform.World.Tweens().Shake(transform, GetPosition, SetPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Kills the tweens whose target is this transform (completing them first when said).</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => transform.World.Tweens().Kill(transform, complete);

    /// <summary>Completes the tweens whose target is this transform, with or without their callbacks.</summary>
    public static int CompleteTweens(this Transform transform, bool withCallbacks = true) =>
        transform.World.Tweens().Complete(transform, withCallbacks);
}
