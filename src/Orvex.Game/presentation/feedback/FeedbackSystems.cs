namespace Orvex;

/// <summary>Plays feedback effects: the last gameplay feature of the physics step, so every request of the step is played in it.</summary>
public sealed class FeedbackSystems : InjectableFeature
{
    public FeedbackSystems(Contexts contexts)
    {
        Add(new FeedbackPlaySystem(contexts));
    }
}
