/*
 * Compares the component lookups, matchers, entities, contexts and system features with the
 * expected values in CatalogueTable, SystemOrderTable and the inline data. The theories that take
 * a context name turn it into a table through TableOf, or into a type through Generated by adding
 * a suffix such as "Matcher". Most members are reached by reflection and by string, so a rename
 * surfaces as a failing test and not as a compile error. Table order matters, since sequences are
 * compared element by element.
 */
using System.Reflection;
using Orvex.Engine.Ecs;

namespace Orvex.Game.Tests.Model;

public class CatalogueTests
{
    public static TheoryData<string> ContextNames => new() { "Game", "Meta", "Input", "Ui" };

    /// <summary>
    /// Names other than "Game", "Meta" and "Input" fall through to the Ui table, so a further
    /// context needs its own arm here besides an entry in ContextNames. Without it the test would
    /// compare against the wrong table.
    /// </summary>
    static (int index, string name, Type type)[] TableOf(string context) => context switch
    {
        "Game" => CatalogueTable.Game,
        "Meta" => CatalogueTable.Meta,
        "Input" => CatalogueTable.Input,
        _ => CatalogueTable.Ui,
    };

    /// <summary>
    /// Searches only the assembly that holds Contexts, and the callers pass bare names, so the
    /// types must sit in the global namespace. An absent type throws here with its name instead of
    /// causing a null reference later.
    /// </summary>
    static Type Generated(string name) => typeof(Contexts).Assembly.GetType(name, throwOnError: true)!;

    [Theory]
    [MemberData(nameof(ContextNames))]
    public void EveryLookupEntryMatchesTheCatalogue(string context)
    {
        var table = TableOf(context);
        var lookup = Generated(context + "ComponentsLookup");
        var names = (string[])lookup.GetField("componentNames")!.GetValue(null)!;
        var types = (Type[])lookup.GetField("componentTypes")!.GetValue(null)!;

        Assert.Equal(table.Length, (int)lookup.GetField("TotalComponents")!.GetValue(null)!);
        Assert.Equal(table.Select(e => e.name), names);
        Assert.Equal(table.Select(e => e.type), types);
        foreach (var (index, name, _) in table)
        {
            // The component name doubles as the field name. GetRawConstantValue works only on
            // const fields, so this also demands that the index is a compile-time constant.
            Assert.Equal(index, (int)lookup.GetField(name)!.GetRawConstantValue()!);
        }
    }

    [Theory]
    [MemberData(nameof(ContextNames))]
    public void EveryComponentHasACachedSingleIndexMatcherNamedAfterIt(string context)
    {
        var matcherClass = Generated(context + "Matcher");
        foreach (var (index, name, _) in TableOf(context))
        {
            var property = matcherClass.GetProperty(name, BindingFlags.Public | BindingFlags.Static)!;
            var first = property.GetValue(null);
            // Two reads must give the same object, which shows the matcher is cached and not built
            // per read.
            Assert.Same(first, property.GetValue(null));
            // The matcher is held as a plain object here, so its indices are read through the
            // runtime type. The list must contain the component's own index and nothing else.
            var compound = Assert.IsAssignableFrom<System.Collections.IEnumerable>(first!.GetType().GetProperty("allOfIndices")!.GetValue(first));
            Assert.Equal(new[] { index }, compound.Cast<int>());
        }
    }

    [Fact]
    public void ComponentClassesArePlainAndStartEmpty()
    {
        foreach (var (_, _, type) in CatalogueTable.Game.Concat(CatalogueTable.Meta).Concat(CatalogueTable.Input).Concat(CatalogueTable.Ui))
        {
            Assert.True(typeof(IComponent).IsAssignableFrom(type), type.Name);
            var instance = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var value = field.GetValue(instance);
                // A reference field passes by being null, and the short circuit then keeps
                // Activator away from types it could not construct. A value field is compared with
                // its boxed default, for example 0 or false.
                Assert.True(value == null || value.Equals(Activator.CreateInstance(field.FieldType)), type.Name + "." + field.Name);
            }

            // DeclaredOnly leaves out what comes from object. Property accessors count as methods,
            // so a public property on a component would fail here too.
            Assert.Empty(type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
        }
    }

    [Fact]
    public void TheGameWorldLayoutKeepsListenerListsFirstThenTheGameComponents()
    {
        // The table falls into three parts: entry 0 is checked by itself below, entries 1 to 44
        // have no namespace, and those from 45 on are in Orvex. Inserting a component in the lower
        // range shifts these bounds.
        Assert.All(CatalogueTable.Game.Where(e => e.index is >= 1 and <= 44), e => Assert.Null(e.type.Namespace));
        Assert.All(CatalogueTable.Game.Where(e => e.index >= 45), e => Assert.Equal("Orvex", e.type.Namespace));
        Assert.Equal("_Game.Sources.Features.Timer.Components", CatalogueTable.Game[0].type.Namespace);
    }

    [Theory]
    [InlineData(typeof(GameEntity), 54, new[] { "ICompletedEntity", "IGameObjectEntity", "IIndexEntity", "IKilledEnemiesEntity", "IMarkedToDestroyEntity", "IPositionEntity", "IPreviousPositionEntity", "IScoreEntity", "ISmartReferenceEntity", "ITransformEntity" })]
    [InlineData(typeof(MetaEntity), 13, new[] { "ICompletedEntity", "IIndexEntity", "IKilledEnemiesEntity", "IMarkedToDestroyEntity", "IOpenedEntity", "IScoreEntity" })]
    [InlineData(typeof(InputEntity), 17, new[] { "IMarkedToDestroyEntity", "IPositionEntity", "IPreviousPositionEntity" })]
    [InlineData(typeof(UiEntity), 13, new[] { "IGameObjectEntity", "IIndexEntity", "IMarkedToDestroyEntity", "IOpenedEntity", "ISmartReferenceEntity", "ITransformEntity" })]
    public void EntitiesHoldTheirSharedFlagsAndCrossContextInterfaces(Type entity, int flags, string[] interfaces)
    {
        // Counts public static readonly fields of a component type, which are the shared flag
        // instances. Adding a flag to a context raises the number expected in the inline data.
        var shared = entity.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsInitOnly && typeof(IComponent).IsAssignableFrom(f.FieldType));
        Assert.Equal(flags, shared.Count());
        // Only interfaces outside a namespace are compared, which drops those of the engine and
        // the runtime. Reflection promises no order, so the names are sorted ordinally and the
        // inline lists must be written in that order.
        Assert.Equal(interfaces, entity.GetInterfaces().Where(i => i.Namespace == null).Select(i => i.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(typeof(GameContext), 16)]
    [InlineData(typeof(MetaContext), 29)]
    [InlineData(typeof(InputContext), 20)]
    [InlineData(typeof(UiContext), 11)]
    public void ContextsOfferEntityAccessorsForTheirUniqueComponents(Type context, int uniques)
    {
        // Both the property name and its type name must end in "Entity", as with scoreEntity of
        // type GameEntity.
        var accessors = context.GetProperties().Where(p => p.Name.EndsWith("Entity") && p.PropertyType.Name.EndsWith("Entity"));
        Assert.Equal(uniques, accessors.Count());
    }

    [Fact]
    public void TheMetaFlagsWithTheirOwnPrefixUseIt()
    {
        Assert.NotNull(typeof(MetaEntity).GetProperty("flagSaveRequest"));
        Assert.NotNull(typeof(MetaEntity).GetProperty("flagCloudSaveSyncCompleted"));
        Assert.NotNull(typeof(MetaContext).GetProperty("flagSaveRequest"));
        // The prefix belongs to the property alone: the static field holding the flag instance
        // carries no "flag" in its name.
        Assert.NotNull(typeof(MetaEntity).GetField("saveRequestComponent"));
        Assert.NotNull(typeof(MetaEntity).GetField("cloudSaveSyncCompletedComponent"));
        Assert.Null(typeof(MetaEntity).GetProperty("isSaveRequest"));
    }

    [Fact]
    public void TheAnimatorContextAccessorsAreMarkedObsolete()
    {
        // GetMembers also returns the get and set methods behind properties. Dropping special-name
        // methods keeps a property from being counted more than once.
        var members = typeof(GameContext).GetMembers()
            .Where(m => m.Name.Contains("animator", StringComparison.OrdinalIgnoreCase) && m is not MethodInfo { IsSpecialName: true })
            .ToList();
        Assert.Equal(6, members.Count);
        Assert.All(members, m => Assert.NotNull(m.GetCustomAttribute<ObsoleteAttribute>()));
        // A counter-check: an accessor unrelated to the animator must not carry the attribute.
        Assert.Null(typeof(GameContext).GetProperty(nameof(GameContext.scoreEntity))!.GetCustomAttribute<ObsoleteAttribute>());
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Meta")]
    [InlineData("Input")]
    [InlineData("Ui")]
    public void EventAndCleanupFeaturesHoldTheirSystemsInCatalogueOrder(string context)
    {
        var contexts = new Contexts();
        var events = (Feature)Activator.CreateInstance(Generated(context + "EventSystems"), contexts)!;
        var cleanups = (Feature)Activator.CreateInstance(Generated(context + "CleanupSystems"), contexts)!;
        var expectedEvents = (string[])typeof(SystemOrderTable).GetField(context + "Events")!.GetValue(null)!;
        var expectedCleanups = (string[])typeof(SystemOrderTable).GetField(context + "Cleanups")!.GetValue(null)!;

        // Type names are compared in sequence, so a system that is present but in the wrong place
        // fails as well.
        Assert.Equal(expectedEvents, events.executeSystems.Select(s => s.GetType().Name));
        Assert.Equal(expectedCleanups, cleanups.cleanupSystems.Select(s => s.GetType().Name));
        Assert.Empty(cleanups.executeSystems);
    }
}
