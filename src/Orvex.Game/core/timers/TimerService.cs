using _Game.Sources.Features.Timer.Components;

namespace Orvex;

/// <summary>
/// Delayed callbacks held as game-world entities: each timer is a new entity carrying only <c>Timer</c>, due at
/// the reading of its clock plus the delay. The entity is the handle: destroying it cancels the timer.
/// </summary>
public class TimerService
{
    private readonly Contexts _contexts;
    private readonly FrameTimer _frameTimer;

    public TimerService(Contexts contexts, FrameTimer frameTimer)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
        _frameTimer = frameTimer ?? throw new ArgumentNullException(nameof(frameTimer));
    }

    public float Time => _frameTimer.ScaledTime;

    public float UnscaledTime => _frameTimer.UnscaledTime;

    public float SimulationTime => _frameTimer.SimulationTime;

    /// <summary>A timer on the given clock; any mode other than scaled or unscaled counts simulation time.</summary>
    public GameEntity SetTimer(float delay, TimeMode timeMode, Action callback)
    {
        float now = timeMode switch
        {
            TimeMode.Scaled => _frameTimer.ScaledTime,
            TimeMode.Unscaled => _frameTimer.UnscaledTime,
            _ => _frameTimer.SimulationTime,
        };

        GameEntity timer = _contexts.game.CreateEntity();
        timer.AddTimer(now + delay, timeMode, callback);
        return timer;
    }

    public GameEntity SetTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Scaled, callback);

    public GameEntity SetUnscaledTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Unscaled, callback);

    public GameEntity SetSimulationTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Simulation, callback);
}
