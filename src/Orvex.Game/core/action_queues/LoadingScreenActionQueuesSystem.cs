using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Runs the loading-screen actions one after another and tells the curtain when they are done: the next action starts
/// only when none runs, and completion is reported only when the queue is empty and no action runs.
/// </summary>
public sealed class LoadingScreenActionQueuesSystem : ReactiveSystem<MetaEntity>, IInitializeSystem
{
    private readonly MetaContext _meta;
    private readonly Action<QueuedAction> _onCompleted;

    public LoadingScreenActionQueuesSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _meta = contexts.meta;
        _onCompleted = OnCompleted;
    }

    public void Initialize() => _meta.ReplaceLoadingScreenActionQueues(new PriorityQueue<QueuedAction>());

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(
            MetaMatcher.LoadingScreenVisible.Added(),
            MetaMatcher.LoadingScreenActionQueues.Added(),
            MetaMatcher.CurrentLoadingScreenQueuedAction.Removed());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        var queues = _meta.loadingScreenActionQueues;
        if (queues == null || _meta.hasCurrentLoadingScreenQueuedAction)
        {
            return;
        }

        var queue = queues.value;
        if (queue.Count == 0)
        {
            _meta.isLoadingScreenQueuedActionsCompleted = true;
            return;
        }

        var next = queue.Dequeue();
        _meta.ReplaceCurrentLoadingScreenQueuedAction(next);
        QueuedActionCompletion.Start(next, _onCompleted);
    }

    private void OnCompleted(QueuedAction action)
    {
        var running = _meta.currentLoadingScreenQueuedAction;
        if (running != null && ReferenceEquals(running.action, action))
        {
            _meta.RemoveCurrentLoadingScreenQueuedAction();
        }
    }
}
