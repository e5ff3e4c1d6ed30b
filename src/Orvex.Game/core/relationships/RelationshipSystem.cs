namespace Orvex;

/// <summary>Keeps parent and child entities together.</summary>
public sealed class RelationshipSystem : InjectableFeature
{
    public RelationshipSystem(Contexts contexts)
    {
        Add(new RelationshipPopulateSystem(contexts));
    }
}
