/*
 * Covers the Contexts root: its four contexts, the entity indices registered on them, Reset and
 * the static sharedInstance. The index tests change components and query straight away, because
 * the indices follow component changes without an update call. ContextsTests gives each test a
 * root of its own. SharedContextsTests works on the static root instead, clears it before and
 * after each test, and sits in a collection that does not run in parallel with others.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Game.Tests.Model;

public class ContextsTests
{
    readonly Contexts _contexts = new();

    [Fact]
    public void TheRootHoldsFourContextsInOrderAndTenIndices()
    {
        Assert.Equal(new IContext[] { _contexts.game, _contexts.input, _contexts.meta, _contexts.ui }, _contexts.allContexts);
        // Each read yields a different array holding the same contexts, so callers must compare
        // contents and not the array reference.
        Assert.NotSame(_contexts.allContexts, _contexts.allContexts);
        Assert.Equal(new[] { "Game", "Input", "Meta", "Ui" }, _contexts.allContexts.Select(c => c.ToString()));

        foreach (var name in new[] { "Collider", "GameObject", "SmartReference", "OrvexCharacterEntityIndex", "OrvexFeedbackEntityIndex" })
        {
            Assert.Equal(name, _contexts.game.GetEntityIndex(name).name);
        }

        foreach (var name in new[] { "GameObject", "PanelButton", "ParentContainer", "SmartReference", "OrvexPanelIndexPrimaryEntityIndex" })
        {
            Assert.Equal(name, _contexts.ui.GetEntityIndex(name).name);
        }

        // Asking a context for an index it does not have throws instead of returning null.
        Assert.Throws<EcsException>(() => _contexts.meta.GetEntityIndex("SmartReference"));
        // The constructor has already registered the indices, so a second registration is refused.
        Assert.Throws<EcsException>(() => _contexts.InitializeEntityIndices());
    }

    [Fact]
    public void ResetEmptiesEveryContext()
    {
        _contexts.game.CreateEntity();
        _contexts.meta.CreateEntity();
        _contexts.input.CreateEntity();
        _contexts.ui.CreateEntity();

        _contexts.Reset();

        Assert.All(_contexts.allContexts, c => Assert.Equal(0, c.count));
    }

    [Fact]
    public void CharactersAreFoundByTheirTargetUntilRetargetedOrMarked()
    {
        var game = _contexts.game;
        var player = game.CreateEntity();
        var other = game.CreateEntity();
        Assert.Empty(game.GetEntityCharacters(player));

        var character = game.CreateEntity();
        character.AddCharacter(null);
        character.AddTarget(player);
        Assert.Same(character, Assert.Single(game.GetEntityCharacters(player)));

        // Replacing the target refiles the character: it leaves the player's entry and appears
        // under the other entity.
        character.ReplaceTarget(other);
        Assert.Empty(game.GetEntityCharacters(player));
        Assert.Same(character, Assert.Single(game.GetEntityCharacters(other)));

        // The mark alone takes the character out of the index, although the entity is still alive
        // and still has its target.
        character.isMarkedToDestroy = true;
        Assert.Empty(game.GetEntityCharacters(player));
        Assert.Empty(game.GetEntityCharacters(other));
    }

    [Fact]
    public void AnEntityLeavesTheIndexUnderTheTargetItWasFiledUnderEvenWhenThatTargetWasDestroyedAndItsObjectReused()
    {
        var game = _contexts.game;
        var player = game.CreateEntity();
        // The index is keyed by creation number. It has to be saved now, because once the player
        // is destroyed its object may carry another number.
        var oldKey = player.creationIndex;
        var feedback = game.CreateEntity();
        feedback.AddFeedback(null);
        feedback.AddTarget(player);
        var character = game.CreateEntity();
        character.AddCharacter(null);
        character.AddTarget(player);

        // The player goes first (as a scene unloads), and a new entity may take over its object and a new number.
        player.Destroy();
        var newcomer = game.CreateEntity();
        // The two entities leave by different routes, one by being marked and one by being
        // destroyed. In both cases the index must use the number they were filed under, as the
        // target can no longer supply it.
        feedback.isMarkedToDestroy = true;
        character.Destroy();

        // The raw number is used for the query, since no living entity stands for that key any
        // more. The last check makes sure the newcomer does not inherit the feedback, even if it
        // took over the player's object.
        Assert.Empty(((FeedbackEntityIndex)game.GetEntityIndex(Contexts.OrvexFeedbackEntityIndex)).GetEntities(oldKey));
        Assert.Empty(((CharacterEntityIndex)game.GetEntityIndex(Contexts.OrvexCharacterEntityIndex)).GetEntities(oldKey));
        Assert.Empty(game.GetEntityFeedbacks(newcomer));
    }

    [Fact]
    public void EntitiesWhoseTargetHoldsNoEntityAreNotIndexed()
    {
        var game = _contexts.game;
        var player = game.CreateEntity();
        var character = game.CreateEntity();
        character.AddCharacter(null);
        // A null target gives no key, so adding it must neither throw nor file the character.
        character.AddTarget(null);
        var feedback = game.CreateEntity();
        feedback.AddFeedback(null);
        feedback.AddTarget(null);

        // The feedback moves from no key to the player's key and back to none. The character never
        // had a key, so destroying it checks that leaving the index works for an entity that was
        // not filed.
        feedback.ReplaceTarget(player);
        Assert.Same(feedback, Assert.Single(game.GetEntityFeedbacks(player)));
        feedback.ReplaceTarget(null);
        character.Destroy();
        feedback.Destroy();

        Assert.Empty(game.GetEntityFeedbacks(player));
        Assert.Empty(game.GetEntityCharacters(player));
    }

    [Fact]
    public void PrimaryIndicesFindOneEntityPerKeyAndRejectASecond()
    {
        var window = new SmartReference();
        // The index needs a real collider as its key, so a world is built just to hold one, with
        // its log kept in memory.
        var collider = new Orvex.Engine.World(new Orvex.Engine.WorldOptions { LogSinks = new Orvex.Engine.Diagnostics.ILogSink[] { new Orvex.Engine.Diagnostics.MemoryLogSink() } })
            .CreateGameObject("Crate").AddComponent<Orvex.Engine.Physics.BoxCollider>();
        var entity = _contexts.ui.CreateEntity();
        entity.AddSmartReference(window);
        var body = _contexts.game.CreateEntity();
        body.AddCollider(collider);

        Assert.Same(entity, _contexts.ui.GetEntityWithSmartReference(window));
        // Indices belong to one context: the reference that finds an entity in ui finds nothing in
        // game, and the result is null, not an exception.
        Assert.Null(_contexts.game.GetEntityWithSmartReference(window));
        Assert.Same(body, _contexts.game.GetEntityWithCollider(collider));
        // A primary index allows one entity per key. The second entity is refused at the moment
        // the component is added, and the message names the index.
        var error = Assert.Throws<EcsException>(() => _contexts.ui.CreateEntity().AddSmartReference(window));
        Assert.Contains("SmartReference", error.Message);

        // Destroying the holder releases the key, so the lookup goes back to null.
        entity.Destroy();
        Assert.Null(_contexts.ui.GetEntityWithSmartReference(window));
    }

    [Fact]
    public void PanelsAreFoundByTheirIndexAndContainersByTheirParent()
    {
        var ui = _contexts.ui;
        var panel = ui.CreateEntity();
        panel.isPanel = true;
        panel.AddIndex(2);
        var window = ui.CreateEntity();
        var button = ui.CreateEntity();
        // The window is the key here and the button the entry, so a query by window returns the
        // button.
        button.AddParentContainer(window);
        var reference = new SmartReference();
        var panelButton = ui.CreateEntity();
        panelButton.AddPanelButton(reference);

        Assert.Same(panel, ui.GetPanelEntityWithIndex(2));
        Assert.Null(ui.GetPanelEntityWithIndex(3));
        Assert.Same(button, Assert.Single(ui.GetEntitiesWithParentContainer(window)));
        Assert.Empty(ui.GetEntitiesWithParentContainer(panel));
        Assert.Same(panelButton, ui.GetEntityWithPanelButton(reference));

        // Replacing the value refiles the panel: key 2 now finds nothing and key 5 finds it.
        panel.ReplaceIndex(5);
        Assert.Null(ui.GetPanelEntityWithIndex(2));
        Assert.Same(panel, ui.GetPanelEntityWithIndex(5));
    }
}

/// <summary>
/// Contexts.sharedInstance is static, so a test running alongside could clear or replace the root
/// that another one is using.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedContextsCollection
{
    public const string Name = "Shared contexts";
}

[Collection(SharedContextsCollection.Name)]
public sealed class SharedContextsTests : IDisposable
{
    /// <summary>
    /// Clearing first as well as in Dispose keeps a root left by earlier code from leaking into the
    /// test.
    /// </summary>
    public SharedContextsTests() => Contexts.sharedInstance = null;

    public void Dispose() => Contexts.sharedInstance = null;

    [Fact]
    public void TheSharedRootIsMadeOnFirstReadAndAFreshOneAfterItIsCleared()
    {
        var first = Contexts.sharedInstance;
        Assert.Same(first, Contexts.sharedInstance);
        // A root made on first read comes with its indices registered, with no separate
        // initialization by the caller.
        Assert.NotNull(first.game.GetEntityIndex(Contexts.OrvexCharacterEntityIndex));

        // Null does not stay: it drops the old root, and the next read builds another with its own
        // contexts.
        Contexts.sharedInstance = null;
        var fresh = Contexts.sharedInstance!;

        Assert.NotSame(first, fresh);
        Assert.NotSame(first.game, fresh.game);
        Assert.NotNull(fresh.ui.GetEntityIndex(Contexts.SmartReference));
    }

    [Fact]
    public void WindowRequestsBySmartReferenceFindTheWindowEntity()
    {
        var contexts = Contexts.sharedInstance;
        var reference = new SmartReference();
        var window = contexts.ui.CreateEntity();
        window.AddSmartReference(reference);
        var open = contexts.input.CreateEntity();
        var close = contexts.input.CreateEntity();

        // The caller passes a reference, but the request stores the window entity it resolves to.
        // The window lives in ui and the request in input, so the window must hold its reference
        // before the request is added.
        open.AddWindowOpenRequest(reference);
        close.AddWindowCloseRequest(reference);

        Assert.Same(window, open.windowOpenRequest.value);
        Assert.Same(window, close.windowCloseRequest.value);
    }

    [Fact]
    public void AWindowRequestForAReferenceNoWindowHoldsAddsNothingAndWarns()
    {
        var contexts = Contexts.sharedInstance;
        var log = TestLog.On(contexts);
        var request = contexts.input.CreateEntity();

        request.AddWindowOpenRequest(new SmartReference());
        // The cast selects the overload that takes a smart reference. A null reference is treated
        // like an unknown one and appears in the warning as 'none'.
        request.AddWindowCloseRequest((SmartReference)null!);

        Assert.False(request.hasWindowOpenRequest);
        Assert.False(request.hasWindowCloseRequest);
        Assert.Equal(2, log.Lines.Count);
        Assert.StartsWith("warning: No window holds the smart reference 'Orvex.SmartReference': the window open request", log.Lines[0]);
        Assert.Contains("'none': the window close request", log.Lines[1]);
    }
}
