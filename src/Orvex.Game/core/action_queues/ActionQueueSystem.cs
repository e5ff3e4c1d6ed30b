namespace Orvex;

/// <summary>Starts the queued actions of the current owners.</summary>
public sealed class ActionQueueSystem : InjectableFeature
{
    public ActionQueueSystem(Contexts contexts)
    {
    }
}
