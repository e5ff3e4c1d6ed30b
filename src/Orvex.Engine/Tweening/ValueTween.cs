namespace Orvex.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : TweenCore
    where T : struct
{
    internal TweenMath<T> Math = null!;
    internal object? AccessTarget;
    internal Func<object, T>? TargetGetter;
    internal Action<object, T>? TargetSetter;
    internal Func<T>? Getter;
    internal Action<T>? Setter;
    internal T EndSetting;
    internal T Start;
    internal T End;
    internal bool StartFixed;
    internal bool EndFixed;

    internal T Read() => Getter != null ? Getter() : TargetGetter!(AccessTarget!);

    internal void Write(T value)
    {
        if (Setter != null) Setter(value);
        else TargetSetter!(AccessTarget!, value);
    }

    protected override void Startup()
    {
        if (!StartFixed) Start = Read();
        if (!EndFixed) End = IsRelative ? Math.Add(Start, EndSetting) : EndSetting;
    }

    protected override void Render(float previous, float position, bool atEnd, bool withCallbacks)
    {
        float eased = EaseFunctions.Evaluate(Ease, LoopProgress(position, atEnd));
        Write(Math.Lerp(Start, End, eased));
    }

    /// <summary>Turns the tween round: it starts at its end value (or the current value plus it) and goes to the current value.</summary>
    internal void FromCurrent(bool relative)
    {
        T current = Read();
        Start = relative ? Math.Add(current, EndSetting) : EndSetting;
        End = current;
        StartFixed = EndFixed = true;
        Write(Start);
    }

    /// <summary>The tween starts at <paramref name="value"/>, which is set at once, and goes to its end value.</summary>
    internal void FromValue(T value)
    {
        Start = value;
        StartFixed = true;
        Write(value);
    }

    protected override void ResetValues()
    {
        AccessTarget = null;
        TargetGetter = null;
        TargetSetter = null;
        Getter = null;
        Setter = null;
        EndSetting = Start = End = default;
        StartFixed = EndFixed = false;
    }
}
