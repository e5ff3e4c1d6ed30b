namespace Orvex;

/// <summary>Plays feedback effects.</summary>
public sealed class FeedbackSystems : InjectableFeature
{
    public FeedbackSystems(Contexts contexts)
    {
    }
}
