using _Game.Sources.Features.Timer.Components;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Fires the due timers once per physics step: a timer whose clock reads strictly more than its due time is
/// destroyed, then called. Timers made by a callback wait for the next step; a failing callback is logged and
/// never called again.
/// </summary>
public class TimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private FrameTimer _frameTimer;
    [Inject] private EngineLog _log;

    public TimerSystem(Contexts contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.Timer);
    }

    public virtual void Execute()
    {
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity entity = _buffer[i];
            if (!entity.isEnabled || !entity.hasTimer)
                continue;

            var timer = entity.timer;
            if (ReadingOf(timer.timeMode) <= timer.dueTime)
                continue;

            Action callback = timer.callback;
            entity.Destroy();
            try
            {
                callback?.Invoke();
            }
            catch (Exception exception)
            {
                _log.Exception(exception, "Timer callback");
            }
        }

        _buffer.Clear();
    }

    private float ReadingOf(TimeMode mode) => mode switch
    {
        TimeMode.Scaled => _frameTimer.ScaledTime,
        TimeMode.Unscaled => _frameTimer.UnscaledTime,
        _ => _frameTimer.SimulationTime,
    };
}
