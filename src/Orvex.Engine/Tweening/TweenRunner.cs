using Orvex.Engine.Mathematics;
using System.Numerics;

namespace Orvex.Engine.Tweening;

/// <summary>
/// Creates, runs and recycles the tweens of one world. It is ticked once a frame with the scaled and the
/// unscaled frame time (by the loop, or directly by tests); each tween follows one of the two clocks.
/// Tweens play as soon as they are made, unless paused; a tween made during a tick first moves in the next.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenCore> active = new(256);
    private readonly TweenPool<ValueTween<float>> floats = new();
    private readonly TweenPool<ValueTween<Vector2>> vector2s = new();
    private readonly TweenPool<ValueTween<Vector3>> vector3s = new();
    private readonly TweenPool<ValueTween<Vector4>> vector4s = new();
    private readonly TweenPool<ValueTween<Quaternion>> quaternions = new();
    private readonly TweenPool<ShakeTween> shakes = new();
    private readonly TweenPool<SequenceCore> sequences = new();
    private bool ticking;

    public TweenRunner(int randomSeed = 0)
        : this(new RandomSource(randomSeed))
    {
    }

    /// <param name="random">Where shakes draw their directions: the world's generator, so a seeded world shakes the same every run.</param>
    public TweenRunner(RandomSource random)
    {
        Random = random ?? throw new ArgumentNullException(nameof(random));
    }

    /// <summary>Ease of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether tweens that choose no clock run on unscaled time (false: they follow the time scale).</summary>
    public bool DefaultUnscaled { get; set; }

    /// <summary>Called with an exception thrown by a tween's callback or setter; the other tweens go on. Without it the exception is rethrown after the tick.</summary>
    public Action<Exception>? ErrorHandler { get; set; }

    internal RandomSource Random { get; }

    /// <summary>Tweens and sequences alive at top level (playing, paused or complete and kept).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (TweenCore core in active)
            {
                if (core.InUse && core.Parent == null) count++;
            }
            return count;
        }
    }

    // ---- running --------------------------------------------------------------------------------------------

    /// <summary>Moves every playing tween on by the delta of its clock.</summary>
    public void Tick(float scaledDelta, float unscaledDelta)
    {
        ticking = true;
        Exception? unhandled = null;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore core = active[i];
            if (!core.InUse || core.Parent != null || !core.IsPlaying) continue;
            try
            {
                core.Advance(core.Unscaled ? unscaledDelta : scaledDelta);
            }
            catch (Exception exception)
            {
                if (ErrorHandler != null) ErrorHandler(exception);
                else unhandled ??= exception;
            }
        }
        ticking = false;
        Compact();
        if (unhandled != null) throw new TweenCallbackException(unhandled);
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore core = active[i];
            if (!core.InUse)
            {
                core.InRunnerList = false;
                ReturnToPool(core);
            }
            else if (core.Parent != null)
            {
                core.InRunnerList = false;
            }
            else
            {
                active[kept++] = core;
            }
        }
        if (kept < active.Count) active.RemoveRange(kept, active.Count - kept);
    }

    internal void Recycle(TweenCore core)
    {
        if (!core.InUse) return;
        if (core is SequenceCore sequence) sequence.ReleaseChildren();
        core.Release();
        if (!core.InRunnerList && !ticking) ReturnToPool(core);
        else if (!core.InRunnerList)
        {
            core.InRunnerList = true; // returned to the pool by the next compaction
            active.Add(core);
        }
    }

    private void ReturnToPool(TweenCore core)
    {
        core.InRunnerList = false;
        switch (core)
        {
            case ValueTween<float> f: floats.Return(f); break;
            case ValueTween<Vector2> v2: vector2s.Return(v2); break;
            case ValueTween<Vector3> v3: vector3s.Return(v3); break;
            case ValueTween<Vector4> v4: vector4s.Return(v4); break;
            case ValueTween<Quaternion> q: quaternions.Return(q); break;
            case ShakeTween s: shakes.Return(s); break;
            case SequenceCore s: sequences.Return(s); break;
        }
    }

    private TCore Begin<TCore>(TweenPool<TCore> pool)
        where TCore : TweenCore, new()
    {
        TCore core = pool.Take();
        core.Reset(this);
        core.InRunnerList = true;
        active.Add(core);
        return core;
    }

    // ---- making tweens --------------------------------------------------------------------------------------

    /// <summary>A tween of a float read and written through closures.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make(floats, FloatMath.Instance, getter, setter, endValue, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make(vector2s, Vector2Math.Instance, getter, setter, endValue, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(vector3s, Vector3Math.Instance, getter, setter, endValue, duration);

    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Make(vector4s, Vector4Math.Instance, getter, setter, endValue, duration);

    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Make(quaternions, QuaternionMath.Instance, getter, setter, endValue, duration);

    /// <summary>
    /// A tween of a float of <paramref name="target"/>, which is also the tween's target. Pass non-capturing
    /// (static) lambdas, which cost nothing to pass, e.g. <c>static t => ((Group)t).Alpha</c>.
    /// </summary>
    public Tween To(object target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        Make(floats, FloatMath.Instance, target, getter, setter, endValue, duration);

    public Tween To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        Make(vector2s, Vector2Math.Instance, target, getter, setter, endValue, duration);

    public Tween To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        Make(vector3s, Vector3Math.Instance, target, getter, setter, endValue, duration);

    public Tween To(object target, Func<object, Vector4> getter, Action<object, Vector4> setter, Vector4 endValue, float duration) =>
        Make(vector4s, Vector4Math.Instance, target, getter, setter, endValue, duration);

    public Tween To(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion endValue, float duration) =>
        Make(quaternions, QuaternionMath.Instance, target, getter, setter, endValue, duration);

    /// <summary>A tween from 0 to 1 that only calls <paramref name="onValue"/> with the eased value.</summary>
    public Tween Value(Action<float> onValue, float duration)
    {
        var tween = Make(floats, FloatMath.Instance, static () => 0f, onValue, 1f, duration);
        return tween;
    }

    /// <summary>
    /// Shakes a 3D value of <paramref name="target"/> around its value at the start: <paramref name="vibrato"/>
    /// jolts a second, each up to <paramref name="randomness"/> degrees off the opposite of the last, shrinking
    /// to nothing when <paramref name="fadeOut"/> is set; it ends on the starting value. Linear unless eased.
    /// </summary>
    public Tween Shake(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration,
        Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        ShakeTween core = Begin(shakes);
        core.Target = target;
        core.AccessTarget = target;
        core.TargetGetter = getter;
        core.TargetSetter = setter;
        core.Duration = Math.Max(0, duration);
        core.Strength = strength;
        core.Vibrato = Math.Max(1, vibrato);
        core.Randomness = Math.Clamp(randomness, 0, 180);
        core.FadeOut = fadeOut;
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    /// <summary>An empty sequence, playing; put tweens and callbacks into it before the next tick.</summary>
    public Sequence Sequence()
    {
        SequenceCore core = Begin(sequences);
        core.Ease = Ease.Linear;
        return new Sequence(core);
    }

    private Tween Make<T>(TweenPool<ValueTween<T>> pool, TweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ValueTween<T> core = Begin(pool);
        core.Math = math;
        core.Getter = getter;
        core.Setter = setter;
        core.EndSetting = endValue;
        core.Duration = Math.Max(0, duration);
        return new Tween(core);
    }

    private Tween Make<T>(TweenPool<ValueTween<T>> pool, TweenMath<T> math, object target, Func<object, T> getter,
        Action<object, T> setter, T endValue, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ValueTween<T> core = Begin(pool);
        core.Math = math;
        core.Target = target;
        core.AccessTarget = target;
        core.TargetGetter = getter;
        core.TargetSetter = setter;
        core.EndSetting = endValue;
        core.Duration = Math.Max(0, duration);
        return new Tween(core);
    }

    // ---- acting on many tweens ------------------------------------------------------------------------------

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForEach(Match.Target, target, Operation.Kill, complete);

    /// <summary>Completes the top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target, bool withCallbacks = true) => ForEach(Match.Target, target, Operation.Complete, withCallbacks);

    public int KillById(object id, bool complete = false) => ForEach(Match.Id, id, Operation.Kill, complete);

    public int CompleteById(object id, bool withCallbacks = true) => ForEach(Match.Id, id, Operation.Complete, withCallbacks);

    /// <summary>Restarts every tween with this id from its beginning, its delay included unless said.</summary>
    public int RestartById(object id, bool includeDelay = true) => ForEach(Match.Id, id, Operation.Restart, includeDelay);

    public int PlayById(object id) => ForEach(Match.Id, id, Operation.Play, false);

    public int PauseById(object id) => ForEach(Match.Id, id, Operation.Pause, false);

    public int PlayBackwardsById(object id) => ForEach(Match.Id, id, Operation.PlayBackwards, false);

    /// <summary>Whether a top-level tween with this target is alive (and, when said, playing).</summary>
    public bool IsTweening(object target, bool playingOnly = false)
    {
        foreach (TweenCore core in active)
        {
            if (core.InUse && core.Parent == null && ReferenceEquals(core.Target, target) && (!playingOnly || core.IsPlaying)) return true;
        }
        return false;
    }

    public int KillAll(bool complete = false)
    {
        int count = 0;
        int length = active.Count;
        for (int i = 0; i < length; i++)
        {
            TweenCore core = active[i];
            if (!core.InUse || core.Parent != null) continue;
            core.Kill(complete);
            count++;
        }
        return count;
    }

    private enum Match { Target, Id }

    private enum Operation { Kill, Complete, Restart, Play, Pause, PlayBackwards }

    private int ForEach(Match match, object key, Operation action, bool flag)
    {
        ArgumentNullException.ThrowIfNull(key);
        int count = 0;
        int length = active.Count; // tweens made by callbacks on the way are not touched
        for (int i = 0; i < length; i++)
        {
            TweenCore core = active[i];
            if (!core.InUse || core.Parent != null) continue;
            bool matches = match == Match.Target ? ReferenceEquals(core.Target, key) : Equals(core.Id, key);
            if (!matches) continue;
            count++;
            switch (action)
            {
                case Operation.Kill: core.Kill(flag); break;
                case Operation.Complete: core.Complete(flag); break;
                case Operation.Restart: core.Restart(flag); break;
                case Operation.Play: core.Play(); break;
                case Operation.Pause: core.Pause(); break;
                case Operation.PlayBackwards: core.PlayBackwards(); break;
            }
        }
        return count;
    }
}

/// <summary>Carries an exception that a tween's callback or setter threw during a tick.</summary>
public sealed class TweenCallbackException(Exception inner) : Exception("A tween callback failed: " + inner.Message, inner);
