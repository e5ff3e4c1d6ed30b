/*
 * Runs the cleanup features of the game, meta, input and UI contexts and checks what is left
 * afterwards. Some requests are only taken off their entity, while others take the whole entity
 * with them. A test sets up components, calls Cleanup once on the features it built over the same
 * Contexts, and then reads the entities.
 */
namespace Orvex.Game.Tests.Model;

public class CleanupSystemTests
{
    readonly Contexts _contexts = new();

    [Fact]
    public void OneStepRequestsAreRemovedInTheFeatureOrderAndTheEntityStays()
    {
        var cleanups = new GameCleanupSystems(_contexts);
        var removed = new List<string>();
        var entity = _contexts.game.CreateEntity();
        entity.OnComponentRemoved += (_, i, _) => removed.Add(GameComponentsLookup.componentNames[i]);
        entity.AddDamage(5);
        entity.AddAddHealth(2);
        entity.isGunShoot = true;
        entity.isDead = true;

        cleanups.Cleanup();

        // The components were added as Damage, AddHealth, GunShoot, so this sequence comes from
        // the order of the systems in the feature and not from the order of adding.
        Assert.Equal(new[] { "GunShoot", "AddHealth", "Damage" }, removed);
        Assert.True(entity.isEnabled);
        Assert.True(entity.isDead);
    }

    [Fact]
    public void EveryHolderLosesTheRequest()
    {
        var cleanups = new GameCleanupSystems(_contexts);
        for (var i = 0; i < 10; i++)
        {
            _contexts.game.CreateEntity().isGunShoot = true;
        }

        cleanups.Cleanup();

        // Removing the flag shrinks the group of holders, so ten of them would expose a loop that
        // skips entries while it removes.
        Assert.Equal(0, _contexts.game.GetGroup(GameMatcher.GunShoot).count);
        Assert.Equal(10, _contexts.game.count);
    }

    [Fact]
    public void TheDestroyFormDestroysTheEntityAndTheRemoveFormKeepsIt()
    {
        var meta = new MetaCleanupSystems(_contexts);
        var input = new InputCleanupSystems(_contexts);
        var ui = new UiCleanupSystems(_contexts);
        var signal = _contexts.meta.CreateEntity();
        signal.AddSignal(new Signal());
        _contexts.meta.ReplaceArenaGameState(GameState.Gameplay);
        // The flag goes on the entity that already holds ArenaGameState, so the later checks can
        // show that removing one leaves the other.
        _contexts.meta.arenaGameStateEntity.isArenaTransition = true;
        var request = _contexts.input.CreateEntity();
        request.AddGameStateChangeRequest(GameState.MainMenu);
        var result = _contexts.input.CreateEntity();
        result.AddGameResultChangeRequest(GameResult.Success);
        var submit = _contexts.input.CreateEntity();
        submit.AddSubmitRequest(null);
        var inputEntity = _contexts.input.CreateEntity();
        inputEntity.isInputJump = true;
        inputEntity.isInputSprint = true;
        _contexts.ui.ReplaceRequestLoadingWindow(true);

        meta.Cleanup();
        input.Cleanup();
        ui.Cleanup();

        Assert.False(signal.isEnabled);
        Assert.False(_contexts.meta.isArenaTransition);
        Assert.True(_contexts.meta.hasArenaGameState);
        // The two change requests end differently: the entity of the state request survives, that
        // of the result request is destroyed.
        Assert.True(request.isEnabled);
        Assert.False(result.isEnabled);
        // A submit request outlives the fixed step's cleanup: it goes once the user interface's systems have seen it.
        Assert.True(submit.isEnabled);
        Assert.False(inputEntity.isInputJump);
        Assert.True(inputEntity.isInputSprint);
        Assert.False(_contexts.ui.hasRequestLoadingWindow);
    }
}
