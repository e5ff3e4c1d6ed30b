using Orvex.Engine.Tweening;

namespace Orvex.Engine.Tests.Tweening;

/// <summary>A value with a tween-friendly float, and a runner ticked like a frame loop.</summary>
internal sealed class Box
{
    public float Value;

    public static readonly Func<object, float> Get = static b => ((Box)b).Value;
    public static readonly Action<object, float> Set = static (b, v) => ((Box)b).Value = v;
}

internal static class RunnerExtensions
{
    public static Tween Move(this TweenRunner runner, Box box, float to, float duration) =>
        runner.To(box, Box.Get, Box.Set, to, duration).SetEase(Ease.Linear);

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="delta"/> seconds on both clocks (time scale 1).</summary>
    public static void Run(this TweenRunner runner, int frames, float delta = 0.1f)
    {
        for (int i = 0; i < frames; i++) runner.Tick(delta, delta);
    }
}
