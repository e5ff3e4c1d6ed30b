using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The game-state action now running and the state it was taken for.</summary>
[Meta(41)]
[Unique]
public class CurrentGameStateQueuedActionComponent : IComponent
{
    public GameState state;
    public QueuedAction action;
}
