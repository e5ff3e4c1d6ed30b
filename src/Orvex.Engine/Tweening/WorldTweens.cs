namespace Orvex.Engine.Tweening;

/// <summary>The tween runner of a world: made on first use and ticked by the loop after the frame's updates.</summary>
public static class WorldTweens
{
    /// <summary>The world's tween runner; the first call makes it and hooks it into the loop.</summary>
    public static TweenRunner Tweens(this World world)
    {
        if (world.Services.TryGet(out TweenRunner? runner)) return runner;
        runner = new TweenRunner(world.Random)
        {
            ErrorHandler = exception => world.Log.Exception(exception, "tween"),
        };
        world.Services.Set(runner);
        world.Loop.AddHook(LoopPhase.AfterUpdate, new TweenHook(runner));
        return runner;
    }

    private sealed class TweenHook(TweenRunner runner) : ILoopHook
    {
        public void Run(World world) => runner.Tick(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);
    }
}
