/*
 * Runs the entity API generator on a sample catalogue and checks its diagnostics, the generated
 * text and, in one test, the behaviour of the loaded assembly. The unchanged sample is generated
 * once and shared by the tests that only read it; tests that need another build symbol or a broken
 * catalogue run the harness again. Broken catalogues are made by replacing pieces of the sample's
 * text, so those tests depend on its exact wording.
 */
using Microsoft.CodeAnalysis;
using Orvex.Engine.Ecs;

namespace Orvex.Generators.Tests;

public class EntityApiGeneratorTests
{
    /// <summary>
    /// Static, so the generator runs once for the class although xUnit creates a new instance for
    /// each test. Treat it as read-only, since the tests share it.
    /// </summary>
    static readonly GeneratorHarness.Result Sample = GeneratorHarness.Run(SampleCatalogue.Source);

    [Fact]
    public void AValidCatalogueGeneratesAnApiThatCompiles()
    {
        Assert.Empty(Sample.GeneratorDiagnostics);
        Assert.Empty(Sample.CompileErrors);
        // The list is exact, so an extra file fails as surely as a missing one: one shared file
        // plus seven for each of the two contexts. The keys are sorted ordinally, and the names
        // here must stand in that same order.
        Assert.Equal(
            new[]
            {
                "CrossContextInterfaces.g.cs",
                "MenuCleanupSystems.g.cs", "MenuComponentsLookup.g.cs", "MenuContext.g.cs", "MenuEntity.g.cs", "MenuEventSystems.g.cs",
                "MenuListeners.g.cs", "MenuMatcher.g.cs",
                "WorldCleanupSystems.g.cs", "WorldComponentsLookup.g.cs", "WorldContext.g.cs", "WorldEntity.g.cs", "WorldEventSystems.g.cs",
                "WorldListeners.g.cs", "WorldMatcher.g.cs",
            },
            Sample.Sources.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void TheLookupListsEveryComponentAtItsDeclaredIndex()
    {
        var lookup = Sample.Source("WorldComponentsLookup");
        // A name's place in this array is the index expected of it: Health stands third, so the
        // lookup must contain Health = 2. Adding or moving a component in the sample means
        // changing this array too.
        var names = new[]
        {
            "AnyHealthListener", "HealthRemovedListener", "Health", "Score", "SaveRequest", "Shoot", "Hit", "Opened",
            "WorldAnyOpenedListener", "PlayerLook", "AITarget", "AITargetListener", "Active", "AnyActiveListener",
        };
        for (var i = 0; i < names.Length; i++)
        {
            Assert.Contains($"public const int {names[i]} = {i};", lookup);
        }

        // Indexes 0 to 13 make 14 components, so this number goes with the length of the array
        // above.
        Assert.Contains("public const int TotalComponents = 14;", lookup);
        Assert.Contains("typeof(global::Sample.PlayerLook),", lookup);
        Assert.Contains("typeof(global::WorldAnyOpenedListenerComponent),", lookup);
    }

    [Fact]
    public void EventSystemsGoByComponentNameIgnoringCaseThenByDeclarationOrder()
    {
        var feature = Sample.Source("WorldEventSystems");
        var order = new[] { "AnyActiveEventSystem", "AITargetEventSystem", "AnyHealthEventSystem", "HealthRemovedEventSystem", "WorldAnyOpenedEventSystem" };
        var positions = order.Select(name => feature.IndexOf($"Add(new global::{name}(contexts));", StringComparison.Ordinal)).ToArray();

        // IndexOf gives -1 for a missing name, and a missing first name would still leave the
        // positions sorted, so absence is ruled out separately.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.OrderBy(p => p), positions);
    }

    [Fact]
    public void CleanupSystemsFollowTheirDeclaredOrderAndForm()
    {
        var cleanups = Sample.Source("WorldCleanupSystems");

        // Position in the text stands for the order in which the systems are added: Hit's cleanup
        // comes before Shoot's. The last two assertions cover the two forms, destroying the entity
        // and clearing its flag.
        Assert.True(cleanups.IndexOf("Add(new global::DestroyHitWorldSystem(contexts));", StringComparison.Ordinal)
            < cleanups.IndexOf("Add(new global::RemoveShootWorldSystem(contexts));", StringComparison.Ordinal));
        Assert.Contains("_buffer[i].Destroy();", cleanups);
        Assert.Contains("_buffer[i].isShoot = false;", cleanups);
    }

    [Fact]
    public void TheSetTwiceErrorNamesTheComponentClassAndTheContextAccessors()
    {
        var context = Sample.Source("WorldContext");

        // The expected text is generated source, not the finished message. Its quotes are
        // therefore part of the match, and \\n stands for a backslash followed by n, not for a
        // line break.
        Assert.Contains("\"Could not set Score!\\n\" + this + \" already has an entity with Sample.ScoreComponent!\"", context);
        Assert.Contains("\"You should check if the context already has a scoreEntity before setting it or use context.ReplaceScore().\"", context);
    }

    [Theory]
    [InlineData("DEBUG", true)]
    [InlineData("RELEASE", false)]
    public void DebugBuildsTrackWhoRetainsAnEntityAndReleaseBuildsOnlyCount(string symbol, bool tracksOwners)
    {
        // The symbol applies to the compilation of the generated code, which is then loaded so
        // that a real entity can be examined. WorldContext exists only in that assembly, hence the
        // reflection; the entity is reached through the engine's IEntity.
        var assembly = GeneratorHarness.Run(SampleCatalogue.Source, symbol).Load();
        var context = Activator.CreateInstance(assembly.GetType("WorldContext", throwOnError: true)!)!;
        var entity = (IEntity)context.GetType().GetMethod("CreateEntity")!.Invoke(context, null)!;

        // With DEBUG the reference counter is a separate SafeAERC object; with RELEASE the entity
        // is its own counter. The count of a new entity is 1 either way.
        Assert.Equal(tracksOwners, entity.aerc is SafeAERC);
        Assert.Equal(!tracksOwners, ReferenceEquals(entity, entity.aerc));
        Assert.Equal(1, entity.retainCount);
    }

    [Fact]
    public void ObsoleteContextAccessorsWarnTheirCallers()
    {
        var menuContext = Sample.Source("MenuContext");
        // CS0618 is the compiler's warning for the use of an obsolete member. Single demands
        // exactly one, so another such call in the sample would fail the test.
        var warning = Assert.Single(Sample.CompileWarnings, w => w.Id == "CS0618");

        Assert.Equal("Input.cs", warning.Location.GetLineSpan().Path);
        Assert.Contains("[global::System.Obsolete(\"Panels sit on many entities.\")]", menuContext);
        // Splitting at a text that occurs n times gives n + 1 pieces, so 7 pieces mean 6 accessors
        // marked obsolete.
        Assert.Equal(6, menuContext.Split("[global::System.Obsolete(").Length - 1);
    }

    [Fact]
    public void SharedComponentsGetOneInterfaceAndAContextPrefixOnTheirEvents()
    {
        var interfaces = Sample.Source("CrossContextInterfaces");

        Assert.Contains("public interface IOpenedEntity", interfaces);
        Assert.Contains("bool isOpened { get; set; }", interfaces);
        // Opened is also a World component, yet the Menu entity carries the shared interface while
        // its listener method still takes the concrete MenuEntity.
        Assert.Contains("public sealed partial class MenuEntity : global::Orvex.Engine.Ecs.Entity, global::IOpenedEntity", Sample.Source("MenuEntity"));
        Assert.Contains("void OnOpened(MenuEntity entity);", Sample.Source("MenuListeners"));
    }

    /// <summary>
    /// Each case spoils one thing. Index 5 is already Shoot's, -1 is negative, 14 lies past the
    /// last index 13, and a declared count of 15 does not match 14 components. The rest give two
    /// components the name Hit, leave out or misname an event's context, and change a cleanup order
    /// from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData("[World(9)]", "[World(5)]", "OVX003")]
    [InlineData("[World(9)]", "[World(-1)]", "OVX007")]
    [InlineData("[ContextDeclaration(\"World\", 14)]", "[ContextDeclaration(\"World\", 15)]", "OVX001")]
    [InlineData("[World(9)]", "[World(14)]", "OVX002")]
    [InlineData("public class ShootComponent", "public class Hit", "OVX004")]
    [InlineData("[Event(EventTarget.Any, EventType.Added, 8, Context = \"World\")]", "[Event(EventTarget.Any, EventType.Added, 8)]", "OVX005")]
    [InlineData("[Event(EventTarget.Any, EventType.Added, 8, Context = \"World\")]", "[Event(EventTarget.Any, EventType.Added, 8, Context = \"Shop\")]", "OVX005")]
    [InlineData("Cleanup(CleanupMode.DestroyEntity, 1)", "Cleanup(CleanupMode.DestroyEntity, 2)", "OVX006")]
    public void ABrokenCatalogueFailsTheBuildWithADiagnosticAndGeneratesNothingForThatContext(string find, string replace, string id)
    {
        // Replace returns the text unchanged when nothing matches, so a reworded sample is caught
        // here and not taken for a generator that reports nothing.
        Assert.Contains(find, SampleCatalogue.Source);
        var result = GeneratorHarness.Run(SampleCatalogue.Source.Replace(find, replace));

        // Other diagnostics may accompany the expected one, but each of them must be an error.
        Assert.Contains(id, result.Ids);
        Assert.All(result.GeneratorDiagnostics, d => Assert.Equal(DiagnosticSeverity.Error, d.Severity));
        Assert.DoesNotContain("WorldEntity.g.cs", result.Sources.Keys);
    }

    [Fact]
    public void DiagnosticsPointAtTheOffendingComponent()
    {
        // PlayerLook moves from index 9 to 5, which Shoot holds, so the message has to name the
        // index and both components.
        var result = GeneratorHarness.Run(SampleCatalogue.Source.Replace("[World(9)]", "[World(5)]"));
        var duplicate = result.GeneratorDiagnostics.First(d => d.Id == "OVX003");

        Assert.Contains("at index 5", duplicate.GetMessage());
        Assert.Contains("'Shoot'", duplicate.GetMessage());
        Assert.Contains("'PlayerLook'", duplicate.GetMessage());
        Assert.Equal("Input.cs", duplicate.Location.GetLineSpan().Path);
    }
}
