/*
 * Covers the matchers that decide which entities belong to a group: their equality, their text,
 * their matching and how they are combined. Most tests build matchers from bare indices and
 * compare index arrays or strings. The matching test needs real entities from the TestContext,
 * because Matches looks at the components an entity holds.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class MatcherTests
{
    readonly TestContext _context = new();

    [Fact]
    public void EqualityAndHashGoByTheSortedDistinctIndexSets()
    {
        // Repeated and unordered indices are reduced to sorted distinct sets, so AllOf(3, 1, 1)
        // and AllOf(1, 3) both hold 1 and 3.
        var a = Matcher<TestEntity>.AllOf(3, 1, 1).NoneOf(4);
        var b = Matcher<TestEntity>.AllOf(1, 3).NoneOf(4, 4);

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Equal(new[] { 1, 3 }, a.allOfIndices);
        Assert.Equal(new[] { 1, 3, 4 }, a.indices);
        Assert.NotEqual(Matcher<TestEntity>.AllOf(1, 3), a);
        // The same indices under AllOf and AnyOf mean different rules, so the two must not be
        // equal.
        Assert.NotEqual(Matcher<TestEntity>.AllOf(1, 3), (object)Matcher<TestEntity>.AnyOf(1, 3));
    }

    [Fact]
    public void TheDescriptionUsesComponentNamesInTheGivenOrder()
    {
        var target = TestContext.Match(TestContext.Target);
        var health = TestContext.Match(TestContext.Health);
        var mark = TestContext.Match(TestContext.Mark);

        var matcher = Matcher<TestEntity>.AllOf(target, health).NoneOf(mark);

        // Target has index 3 and Health index 0, so this text shows that the given order is kept,
        // not the sorted one.
        Assert.Equal("AllOf(Target, Health).NoneOf(Mark)", matcher.ToString());
        // Without component names the description falls back to the index numbers.
        Assert.Equal("AllOf(3).AnyOf(0, 1)", ((IAllOfMatcher<TestEntity>)Matcher<TestEntity>.AllOf(3)).AnyOf(0, 1).ToString());
    }

    [Fact]
    public void AllAnyAndNoneOfMatch()
    {
        var both = _context.WithHealth(1);
        both.AddComponent(TestContext.Name, new NameComponent());
        var healthOnly = _context.WithHealth(1);
        var marked = _context.WithHealth(1);
        marked.AddComponent(TestContext.Name, new NameComponent());
        marked.AddComponent(TestContext.Mark, new MarkComponent());

        var allOf = Matcher<TestEntity>.AllOf(TestContext.Health, TestContext.Name);
        // NoneOf yields a separate matcher, which is why allOf still accepts the marked entity in
        // the asserts below.
        var notMarked = allOf.NoneOf(TestContext.Mark);
        var anyOf = Matcher<TestEntity>.AnyOf(TestContext.Name, TestContext.Dead);

        Assert.Equal(new[] { true, false, true }, new[] { allOf.Matches(both), allOf.Matches(healthOnly), allOf.Matches(marked) });
        Assert.Equal(new[] { true, false, false }, new[] { notMarked.Matches(both), notMarked.Matches(healthOnly), notMarked.Matches(marked) });
        Assert.Equal(new[] { true, false, true }, new[] { anyOf.Matches(both), anyOf.Matches(healthOnly), anyOf.Matches(marked) });
    }

    [Fact]
    public void CompoundingLeavesTheOriginalMatcherUnchanged()
    {
        var health = TestContext.Match(TestContext.Health);
        var compound = health.NoneOf(TestContext.Mark);

        Assert.Empty(health.noneOfIndices);
        Assert.Equal(new[] { TestContext.Mark }, compound.noneOfIndices);
    }

    [Fact]
    public void MatchersOverMatchersTakeSingleIndexMatchersOnly()
    {
        var pair = Matcher<TestEntity>.AllOf(0, 1);
        // The pair carries two indices and is refused, whereas the single-index matchers below are
        // merged into the sorted set 0 and 2.
        Assert.Throws<EcsException>(() => Matcher<TestEntity>.AllOf(pair));
        Assert.Equal(new[] { 0, 2 }, Matcher<TestEntity>.AnyOf(Matcher<TestEntity>.AllOf(2), Matcher<TestEntity>.AllOf(0)).anyOfIndices);
    }
}
