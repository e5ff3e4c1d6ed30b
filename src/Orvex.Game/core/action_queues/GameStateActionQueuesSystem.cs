/*
 * Moves one action at a time from the current state's queue into the current-action component,
 * then starts it. When the action calls back, OnCompleted removes that component, and the removal
 * triggers Execute for the next one. With A and B waiting, A starts, its callback clears the
 * record, and B follows.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Starts the next action of the current game state's queue when no action of that state runs. Entering gameplay
/// drops what is left in the game-over queue from an earlier stay that did not end in game over, so each game over
/// runs the actions queued during its own stay.
/// </summary>
public sealed class GameStateActionQueuesSystem : ReactiveSystem<MetaEntity>, IInitializeSystem
{
    private static readonly GameState[] States =
    {
        GameState.None, GameState.TitleScreen, GameState.MainMenu, GameState.PreGameplay, GameState.Gameplay, GameState.GameOver,
    };

    private readonly MetaContext _meta;
    private readonly Action<QueuedAction> _onCompleted;

    public GameStateActionQueuesSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _meta = contexts.meta;
        _onCompleted = OnCompleted;
    }

    public void Initialize()
    {
        var map = new Dictionary<GameState, PriorityQueue<QueuedAction>>(States.Length);
        foreach (var state in States)
        {
            map.Add(state, new PriorityQueue<QueuedAction>());
        }

        _meta.ReplaceGameStateActionQueues(map);
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(
            MetaMatcher.GameState.Added(),
            MetaMatcher.GameStateActionQueues.Added(),
            MetaMatcher.CurrentGameStateQueuedAction.Removed());

    /// <summary>
    /// After a completion the collected entity has lost the component that triggered it, so a
    /// component check here could drop that trigger.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        var queues = _meta.gameStateActionQueues;
        if (queues == null)
        {
            return;
        }

        var stateComponent = _meta.gameState;
        var state = stateComponent == null ? GameState.None : stateComponent.current;
        // Comes before the running check, so leftovers are dropped even while an earlier gameplay
        // action still runs.
        if (state == GameState.Gameplay && GameplayWasEntered(entities) && queues.value.TryGetValue(GameState.GameOver, out var leftOver))
        {
            leftOver.Clear();
        }

        var running = _meta.currentGameStateQueuedAction;
        // An action of another state does not block: its record is replaced below, and OnCompleted
        // then ignores its late callback.
        if (running != null && running.state == state)
        {
            return;
        }

        if (!queues.value.TryGetValue(state, out var queue) || queue.Count == 0)
        {
            return;
        }

        var next = queue.Dequeue();
        // Recorded before the start because an action may call back at once; recorded afterwards,
        // a finished action would still count as running and block this state's queue.
        _meta.ReplaceCurrentGameStateQueuedAction(state, next);
        QueuedActionCompletion.Start(next, _onCompleted);
    }

    /// <summary>
    /// Tells a state change from the queue and completion triggers; without this, each enqueue
    /// during gameplay would empty the game-over queue.
    /// </summary>
    private static bool GameplayWasEntered(List<MetaEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            if (entity.isEnabled && entity.hasGameState && entity.gameState.current == GameState.Gameplay)
            {
                return true;
            }
        }

        return false;
    }

    private void OnCompleted(QueuedAction action)
    {
        var running = _meta.currentGameStateQueuedAction;
        if (running != null && ReferenceEquals(running.action, action))
        {
            _meta.RemoveCurrentGameStateQueuedAction();
        }
    }
}
