/*
 * Pairs a matcher with a group event as a plain value; the extension methods build the pair, so a
 * trigger can be written as matcher.Added().
 */
namespace Orvex.Engine.Ecs;

/// <summary>A collector trigger: the group of a matcher and the group event to collect on.</summary>
public readonly struct TriggerOnEvent<TEntity> where TEntity : class, IEntity
{
    /// <summary>
    /// Null in a default value of the struct, which bypasses the constructor.
    /// </summary>
    public readonly IMatcher<TEntity> matcher;
    public readonly GroupEvent groupEvent;

    public TriggerOnEvent(IMatcher<TEntity> matcher, GroupEvent groupEvent)
    {
        this.matcher = matcher;
        this.groupEvent = groupEvent;
    }
}

public static class TriggerOnEventMatcherExtensions
{
    /// <summary>
    /// The type argument is inferred from the matcher, so callers need not name the entity type.
    /// </summary>
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher) where TEntity : class, IEntity =>
        new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher) where TEntity : class, IEntity =>
        new(matcher, GroupEvent.Removed);

    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher) where TEntity : class, IEntity =>
        new(matcher, GroupEvent.AddedOrRemoved);
}
