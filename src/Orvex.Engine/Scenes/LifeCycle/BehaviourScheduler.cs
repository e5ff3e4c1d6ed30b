namespace Orvex.Engine.Scenes.LifeCycle;

/// <summary>
/// Keeps the behaviours waiting for Start and the lists of those receiving Update, LateUpdate and FixedUpdate.
/// A behaviour enters the update lists after its Start, and only the lists whose callback its type overrides.
/// </summary>
internal sealed class BehaviourScheduler
{
    private readonly World world;
    private readonly List<Behaviour> pendingStarts = new();

    public BehaviourScheduler(World world)
    {
        this.world = world;
    }

    public BehaviourRunList Updates { get; } = new(RunKind.Update);

    public BehaviourRunList LateUpdates { get; } = new(RunKind.LateUpdate);

    public BehaviourRunList FixedUpdates { get; } = new(RunKind.FixedUpdate);

    public void QueueStart(Behaviour behaviour)
    {
        if (behaviour.IsStartQueued)
        {
            return;
        }

        behaviour.IsStartQueued = true;
        pendingStarts.Add(behaviour);
    }

    /// <summary>Runs Start for every enabled behaviour waiting for it, including those enabled by another's Start.</summary>
    public void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var behaviour = pendingStarts[i];
            behaviour.IsStartQueued = false;
            if (behaviour.IsStarted || !behaviour.IsEnableCalled || behaviour.IsDestroyed)
            {
                continue;
            }

            behaviour.RunStart();
            if (behaviour.IsEnableCalled && !behaviour.IsDestroyed)
            {
                Register(behaviour);
            }
        }

        pendingStarts.Clear();
    }

    public void Register(Behaviour behaviour)
    {
        var info = world.Types.GetBehaviourInfo(behaviour.GetType());
        if (info.HasUpdate)
        {
            Updates.Add(behaviour);
        }

        if (info.HasLateUpdate)
        {
            LateUpdates.Add(behaviour);
        }

        if (info.HasFixedUpdate)
        {
            FixedUpdates.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        Updates.Remove(behaviour);
        LateUpdates.Remove(behaviour);
        FixedUpdates.Remove(behaviour);
    }
}
