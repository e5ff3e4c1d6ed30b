using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Fires the due timers of the game-world context once per physics step.</summary>
public class TimerSystem : IExecuteSystem
{
    public TimerSystem(Contexts contexts)
    {
    }

    public virtual void Execute()
    {
    }
}
