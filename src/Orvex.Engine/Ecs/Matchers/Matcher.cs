/*
 * Decides whether an entity fits a combination of component indices. The static factories and the
 * chained calls all end in the one private constructor, which derives the sorted sets, their union
 * and the hash up front. Matching then takes one of two routes: a compiled mask for framework
 * entities, or component queries for other entity types. Names only shape the text of ToString and
 * play no part in matching or equality.
 */
namespace Orvex.Engine.Ecs;

/// <summary>
/// An all-of, any-of and none-of matcher over component indices. Its index sets are sorted and distinct;
/// two matchers with the same sets are equal and hash alike, so a context keeps one group per distinct
/// matcher. A matcher never changes: <c>AnyOf</c> and <c>NoneOf</c> return a new one, so a cached matcher
/// cannot be altered through a compound built on it.
/// </summary>
public sealed class Matcher<TEntity> : IAllOfMatcher<TEntity> where TEntity : class, IEntity
{
    readonly int[] _allOf;
    readonly int[] _anyOf;
    readonly int[] _noneOf;
    /// <summary>
    /// The three in-order arrays keep the order of first mention. They feed ToString and the next
    /// compound, while matching and equality use the sorted ones.
    /// </summary>
    readonly int[] _allOfInOrder;
    readonly int[] _anyOfInOrder;
    readonly int[] _noneOfInOrder;
    readonly int[] _indices;
    readonly int _hash;
    /// <summary>
    /// Looked up by component index, not by position in a set.
    /// </summary>
    string[]? _componentNames;
    string? _toStringCache;
    MaskMatcher? _mask;

    /// <summary>
    /// Sorted works on a copy, so the in-order arrays passed in keep their order and can be shared
    /// between a matcher and the compounds built on it.
    /// </summary>
    Matcher(int[] allOfInOrder, int[] anyOfInOrder, int[] noneOfInOrder, string[]? componentNames)
    {
        _allOfInOrder = allOfInOrder;
        _anyOfInOrder = anyOfInOrder;
        _noneOfInOrder = noneOfInOrder;
        _allOf = Sorted(allOfInOrder);
        _anyOf = Sorted(anyOfInOrder);
        _noneOf = Sorted(noneOfInOrder);
        _indices = Sorted(Concat(Concat(allOfInOrder, anyOfInOrder), noneOfInOrder));
        _componentNames = componentNames;
        // Different seeds make the role of an index count, so AllOf(1) and NoneOf(1) start from
        // different values.
        _hash = Hash(_allOf, 3) ^ Hash(_anyOf, 307) ^ Hash(_noneOf, 647);
    }

    /// <summary>
    /// The union of the three sets. This and the three getters below hand out the stored arrays, so
    /// treat them as read-only: hash and mask are derived from them once.
    /// </summary>
    public int[] indices => _indices;
    public int[] allOfIndices => _allOf;
    public int[] anyOfIndices => _anyOf;
    public int[] noneOfIndices => _noneOf;

    public string[]? componentNames
    {
        get => _componentNames;
        set
        {
            _componentNames = value;
            // The cached text was built with the old names.
            _toStringCache = null;
        }
    }

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) =>
        new Matcher<TEntity>(Distinct(indices), Array.Empty<int>(), Array.Empty<int>(), null);

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(Merge(matchers), Array.Empty<int>(), Array.Empty<int>(), NamesOf(matchers));

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) =>
        new Matcher<TEntity>(Array.Empty<int>(), Distinct(indices), Array.Empty<int>(), null);

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(Array.Empty<int>(), Merge(matchers), Array.Empty<int>(), NamesOf(matchers));

    /// <summary>
    /// Implemented explicitly because a static AnyOf with the same parameters exists, so it is
    /// reached through the interface. It replaces the any-of set and carries the others over.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(_allOfInOrder, Distinct(indices), _noneOfInOrder, _componentNames);

    /// <summary>
    /// This matcher's own names win; the arguments' names are only a fallback.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOfInOrder, Merge(matchers), _noneOfInOrder, _componentNames ?? NamesOf(matchers));

    /// <summary>
    /// Replaces an earlier none-of set instead of extending it.
    /// </summary>
    public INoneOfMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(_allOfInOrder, _anyOfInOrder, Distinct(indices), _componentNames);

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOfInOrder, _anyOfInOrder, Merge(matchers), _componentNames ?? NamesOf(matchers));

    public bool Matches(TEntity entity) =>
        entity is Entity framed ? mask.Matches(framed.mask) : MatchesByIndices(entity);

    /// <summary>The index sets as mask words, compiled on first use.</summary>
    internal MaskMatcher mask => _mask ??= MaskMatcher.Compile(_allOf, _anyOf, _noneOf);

    /// <summary>
    /// An empty set sets no condition and its query is skipped, so with all three empty every
    /// entity matches.
    /// </summary>
    bool MatchesByIndices(TEntity entity) =>
        (_allOf.Length == 0 || entity.HasComponents(_allOf))
        && (_anyOf.Length == 0 || entity.HasAnyComponent(_anyOf))
        && (_noneOf.Length == 0 || !entity.HasAnyComponent(_noneOf));

    /// <summary>
    /// The hash comparison rejects most unequal matchers before any array is walked. Order of
    /// mention is ignored: AllOf(2, 1) equals AllOf(1, 2), though their texts differ.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Matcher<TEntity> other
        && other._hash == _hash
        && SameSet(other._allOf, _allOf)
        && SameSet(other._anyOf, _anyOf)
        && SameSet(other._noneOf, _noneOf);

    public override int GetHashCode() => _hash;

    /// <summary>For example "AllOf(Target, Character).NoneOf(MarkedToDestroy)".</summary>
    public override string ToString()
    {
        if (_toStringCache == null)
        {
            var text = new System.Text.StringBuilder();
            Append(text, "AllOf", _allOfInOrder);
            Append(text, "AnyOf", _anyOfInOrder);
            Append(text, "NoneOf", _noneOfInOrder);
            _toStringCache = text.ToString();
        }

        return _toStringCache;
    }

    /// <summary>
    /// Text already present means an earlier set was written, hence the dot. Without names,
    /// AllOf(2, 1).NoneOf(5) reads "AllOf(2, 1).NoneOf(5)".
    /// </summary>
    void Append(System.Text.StringBuilder text, string prefix, int[] indexArray)
    {
        if (indexArray.Length == 0)
        {
            return;
        }

        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(prefix).Append('(');
        for (var i = 0; i < indexArray.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            var index = indexArray[i];
            // An index outside the names is printed as a number instead of throwing.
            if (_componentNames != null && index >= 0 && index < _componentNames.Length)
            {
                text.Append(_componentNames[index]);
            }
            else
            {
                text.Append(index);
            }
        }

        text.Append(')');
    }

    /// <summary>
    /// Takes the single index of each matcher and drops its role, so a matcher made by AnyOf(4)
    /// contributes just 4. The union is what gets counted, so AllOf(1, 1) passes as one index.
    /// </summary>
    static int[] Merge(IMatcher<TEntity>[] matchers)
    {
        var merged = new int[matchers.Length];
        for (var i = 0; i < matchers.Length; i++)
        {
            var matcherIndices = matchers[i].indices;
            if (matcherIndices.Length != 1)
            {
                throw new EcsException(
                    "matcher.indices.Length must be 1 but was " + matcherIndices.Length + " in " + matchers[i] + "!",
                    "Build compound matchers from single-component matchers only.");
            }

            merged[i] = matcherIndices[0];
        }

        return Distinct(merged);
    }

    /// <summary>
    /// The first matcher that has names supplies them for the whole compound; null when none has.
    /// </summary>
    static string[]? NamesOf(IMatcher<TEntity>[] matchers)
    {
        for (var i = 0; i < matchers.Length; i++)
        {
            if (matchers[i] is ICompoundMatcher<TEntity> { componentNames: not null } compound)
            {
                return compound.componentNames;
            }
        }

        return null;
    }

    /// <summary>
    /// Keeps the first occurrence of each value, {3, 1, 3} giving {3, 1}, and leaves the input
    /// untouched, so a caller's array is not held. The search is linear, which suits short lists.
    /// </summary>
    static int[] Distinct(int[] values)
    {
        var result = new List<int>(values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            if (!result.Contains(values[i]))
            {
                result.Add(values[i]);
            }
        }

        return result.ToArray();
    }

    static int[] Concat(int[] a, int[] b)
    {
        var result = new int[a.Length + b.Length];
        a.CopyTo(result, 0);
        b.CopyTo(result, a.Length);
        return result;
    }

    static int[] Sorted(int[] values)
    {
        var result = Distinct(values);
        Array.Sort(result);
        return result;
    }

    /// <summary>
    /// Comparing by position is enough only because both arrays are sorted and distinct.
    /// </summary>
    static bool SameSet(int[] a, int[] b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }

        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Needs sorted input, as order changes the result. For {1} with seed 3: 3 * 31 + 1 = 94, then
    /// 94 * 17 + 1 = 1599. Overflow wraps.
    /// </summary>
    static int Hash(int[] values, int seed)
    {
        var hash = seed;
        for (var i = 0; i < values.Length; i++)
        {
            hash = unchecked(hash * 31 + values[i]);
        }

        return unchecked(hash * 17 + values.Length);
    }
}
