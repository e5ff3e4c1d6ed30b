namespace Orvex.Engine.Tweening;

/// <summary>Tweens of the world's clock.</summary>
public static class ClockTweens
{
    /// <summary>Tweens the time scale; it runs on the unscaled clock, so it goes on as the time scale falls to 0. The clock is the target.</summary>
    public static Tween TweenTimeScale(this World world, float endValue, float duration) =>
        world.Tweens().To(world.Time, static c => ((Time.Clock)c).TimeScale, static (c, v) => ((Time.Clock)c).TimeScale = v, endValue, duration)
            .SetUnscaled();
}
