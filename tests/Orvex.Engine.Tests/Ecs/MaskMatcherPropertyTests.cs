using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

/// <summary>
/// Compiled mask matching against matching by index lists, on random component sets of a context wide
/// enough to need several mask words.
/// </summary>
public class MaskMatcherPropertyTests
{
    const int Components = 150;

    sealed class WideEntity : Entity
    {
    }

    sealed class Marker : IComponent
    {
    }

    sealed class WideContext : Context<WideEntity>
    {
        public WideContext()
            : base(Components, 0, new ContextInfo("Wide", Names(), Types()), entity => new SafeAERC(entity), () => new WideEntity())
        {
        }

        static string[] Names() => Enumerable.Range(0, Components).Select(i => "C" + i).ToArray();

        static Type[] Types() => Enumerable.Repeat(typeof(Marker), Components).ToArray();
    }

    /// <summary>The matching rule as index lists: every all-of, at least one any-of when there are any, no none-of.</summary>
    static bool MatchesByIndices(ICompoundMatcher<WideEntity> matcher, HashSet<int> held) =>
        matcher.allOfIndices.All(held.Contains)
        && (matcher.anyOfIndices.Length == 0 || matcher.anyOfIndices.Any(held.Contains))
        && !matcher.noneOfIndices.Any(held.Contains);

    static int[] Pick(Random random, int[] pool, int max)
    {
        var count = random.Next(max + 1);
        return Enumerable.Range(0, count).Select(_ => pool[random.Next(pool.Length)]).ToArray();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MaskMatchingAgreesWithIndexMatchingAndGroupsFollowIt(int seed)
    {
        var random = new Random(seed);
        var context = new WideContext();
        // Indices at the edges of mask words, where a shift or a word number can go wrong, and a few others.
        var pool = new[] { 0, 1, 62, 63, 64, 65, 100, 127, 128, 129, 148, 149 };
        var matchers = new List<ICompoundMatcher<WideEntity>>();
        for (var i = 0; i < 40; i++)
        {
            var all = Pick(random, pool, 3);
            var any = Pick(random, pool, 3);
            var none = Pick(random, pool, 2);
            var matcher = all.Length == 0 && any.Length > 0
                ? (ICompoundMatcher<WideEntity>)Matcher<WideEntity>.AnyOf(any).NoneOf(none)
                : ((IAllOfMatcher<WideEntity>)Matcher<WideEntity>.AllOf(all)).AnyOf(any).NoneOf(none);
            matchers.Add(matcher);
        }

        var groups = matchers.Select(m => context.GetGroup(m)).ToList();
        var entities = Enumerable.Range(0, 30).Select(_ => context.CreateEntity()).ToList();
        var held = entities.ToDictionary(e => e, _ => new HashSet<int>());
        for (var step = 0; step < 600; step++)
        {
            var entity = entities[random.Next(entities.Count)];
            var index = pool[random.Next(pool.Length)];
            if (held[entity].Remove(index))
            {
                entity.RemoveComponent(index);
            }
            else
            {
                held[entity].Add(index);
                entity.AddComponent(index, new Marker());
            }

            for (var m = 0; m < matchers.Count; m++)
            {
                var expected = MatchesByIndices(matchers[m], held[entity]);
                Assert.Equal(expected, matchers[m].Matches(entity));

                // A group hears only of its matcher's indices, so one that needs none of them (an empty or
                // none-of-only matcher) learns of an entity only when one of those changes.
                if (matchers[m].allOfIndices.Length + matchers[m].anyOfIndices.Length > 0)
                {
                    Assert.Equal(expected, groups[m].ContainsEntity(entity));
                }
            }
        }

        foreach (var entity in entities)
        {
            Assert.All(Enumerable.Range(0, Components), i => Assert.Equal(held[entity].Contains(i), entity.HasComponent(i)));
        }
    }
}
