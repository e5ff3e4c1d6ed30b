namespace Orvex.Engine.Ecs;

/// <summary>
/// Owner-tracking reference counting: the count is the number of owners. Retaining by an owner that already
/// retains the entity, or releasing by one that does not, is an error.
/// </summary>
public sealed class SafeAERC : IAERC
{
    readonly IEntity _entity;
    readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public SafeAERC(IEntity entity) => _entity = entity;

    public int retainCount => _owners.Count;

    /// <summary>The objects that retain the entity now.</summary>
    public IReadOnlyCollection<object> owners => _owners;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EcsException(
                "Entity " + _entity + " is already retained by " + owner + "!",
                "The entity must be released by that owner before it can retain it again.");
        }
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EcsException(
                "Entity " + _entity + " is not retained by " + owner + "!",
                "An entity can only be released by an owner that retains it.");
        }
    }
}
