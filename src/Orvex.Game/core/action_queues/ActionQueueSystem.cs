namespace Orvex;

/// <summary>Starts the queued actions of the current owners: panels, game states, windows, the loading screen.</summary>
public sealed class ActionQueueSystem : InjectableFeature
{
    public ActionQueueSystem(Contexts contexts)
    {
        Add(new PanelActionQueuesSystem(contexts));
        Add(new GameStateActionQueuesSystem(contexts));
        Add(new WindowActionQueuesSystem(contexts));
        Add(new LoadingScreenActionQueuesSystem(contexts));
    }
}
