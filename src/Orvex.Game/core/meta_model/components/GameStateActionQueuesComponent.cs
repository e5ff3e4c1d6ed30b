using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>One queue per GameState value, made by GameStateActionQueuesSystem at initialisation; ActionQueueService.EnqueueOnGameState adds to the state's queue (making it when missing) and replaces the component with the same dictionary.</summary>
[Meta(49)]
[Unique]
public class GameStateActionQueuesComponent : IComponent
{
    public Dictionary<GameState, PriorityQueue<QueuedAction>> value;
}
