namespace Orvex.Engine.Ecs;

/// <summary>Says which entities of a context a group, collector or entity index is about.</summary>
public interface IMatcher<TEntity> where TEntity : class, IEntity
{
    /// <summary>Every index the matcher looks at, sorted and distinct.</summary>
    int[] indices { get; }

    bool Matches(TEntity entity);
}

public interface ICompoundMatcher<TEntity> : IMatcher<TEntity> where TEntity : class, IEntity
{
    int[] allOfIndices { get; }
    int[] anyOfIndices { get; }
    int[] noneOfIndices { get; }

    /// <summary>Names shown in place of indices in the matcher's text; no part in matching or equality.</summary>
    string[]? componentNames { get; set; }
}

public interface INoneOfMatcher<TEntity> : ICompoundMatcher<TEntity> where TEntity : class, IEntity
{
}

public interface IAnyOfMatcher<TEntity> : INoneOfMatcher<TEntity> where TEntity : class, IEntity
{
    INoneOfMatcher<TEntity> NoneOf(params int[] indices);

    INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}

public interface IAllOfMatcher<TEntity> : IAnyOfMatcher<TEntity> where TEntity : class, IEntity
{
    IAnyOfMatcher<TEntity> AnyOf(params int[] indices);

    IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers);
}
