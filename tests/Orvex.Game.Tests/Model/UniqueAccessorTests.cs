/*
 * Exercises the context-level accessors of components that at most one entity may hold: set,
 * replace, remove, and the flag properties. The tests act through a context and then look at the
 * entity behind it, at group events, at the entity count or at the exception text. xUnit creates a
 * new instance of the class for every test case, so each one starts with its own empty contexts.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Game.Tests.Model;

public class UniqueAccessorTests
{
    readonly Contexts _contexts = new();

    [Fact]
    public void ReplaceCreatesTheEntityOnceAndThenReplacesOnIt()
    {
        var game = _contexts.game;
        var events = new List<string>();
        var group = game.GetGroup(GameMatcher.Score);
        // Both handlers write to one list, so the relative order of the events is checked too.
        // Replacing on the existing entity raises added and then updated, which gives "added 3"
        // for the first call and "added 4", "updated 4" for the second.
        group.OnEntityAdded += (_, _, _, c) => events.Add("added " + ((ScoreComponent)c).value);
        group.OnEntityUpdated += (_, _, _, _, c) => events.Add("updated " + ((ScoreComponent)c).value);

        game.ReplaceScore(3);
        var entity = game.scoreEntity;
        game.ReplaceScore(4);

        Assert.Same(entity, game.scoreEntity);
        Assert.Equal(4, game.score.value);
        Assert.Equal(new[] { "added 3", "added 4", "updated 4" }, events);
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Meta")]
    public void SettingTwiceFailsWithTheFixedTextAndKeepsTheFirstValue(string context)
    {
        var error = context == "Game"
            ? Record(() => _contexts.game.SetScore(1), () => _contexts.game.SetScore(2))
            : Record(() => _contexts.meta.SetScore(1), () => _contexts.meta.SetScore(2));

        Assert.Equal(
            "Could not set Score!\n" + context + " already has an entity with Orvex.ScoreComponent!\n"
            + "You should check if the context already has a scoreEntity before setting it or use context.ReplaceScore().",
            error.Message);
        Assert.Equal(1, context == "Game" ? _contexts.game.score.value : _contexts.meta.score.value);
        // The cast gives both branches of the conditional a common type, since the two contexts
        // return different entity types. A single entity shows that the failed set left no second
        // one behind.
        Assert.Single(context == "Game" ? _contexts.game.GetEntities() : (IEnumerable<object>)_contexts.meta.GetEntities());
    }

    /// <summary>
    /// The first action runs outside the assertion, so an exception from it fails the test and is
    /// not mistaken for the expected one.
    /// </summary>
    static EcsException Record(Action first, Action second)
    {
        first();
        return Assert.Throws<EcsException>(second);
    }

    [Fact]
    public void TheOtherContextsUseTheirOwnNameAndComponentClass()
    {
        _contexts.meta.SetGameState(GameState.None, GameState.None);
        _contexts.ui.SetWindowStack(new List<UiEntity>());
        _contexts.input.SetInputMove(default);

        var meta = Assert.Throws<EcsException>(() => _contexts.meta.SetGameState(GameState.MainMenu, GameState.None));
        // Even a null value ends in the already-set exception, because the context has a holder by
        // now.
        var ui = Assert.Throws<EcsException>(() => _contexts.ui.SetWindowStack(null));
        var input = Assert.Throws<EcsException>(() => _contexts.input.SetInputMove(default));

        Assert.Equal("Could not set GameState!\nMeta already has an entity with Orvex.GameStateComponent!", meta.Summary);
        Assert.Equal("You should check if the context already has a gameStateEntity before setting it or use context.ReplaceGameState().", meta.Hint);
        Assert.Equal("Could not set WindowStack!\nUi already has an entity with Orvex.WindowStackComponent!", ui.Summary);
        Assert.Equal("You should check if the context already has a inputMoveEntity before setting it or use context.ReplaceInputMove().", input.Hint);
    }

    [Fact]
    public void RemoveDestroysTheWholeEntityAndDoesNothingWhenNoneExists()
    {
        var game = _contexts.game;
        // With no holder the call is a no-op, and the getters then answer null or false without
        // throwing.
        game.RemoveScore();
        Assert.Null(game.score);
        Assert.Null(game.scoreEntity);
        Assert.False(game.hasScore);

        var entity = game.SetScore(1);
        // The extra component tells the two possible outcomes apart: if only the score were
        // removed, the entity would live on with its health and the count would stay 1.
        entity.AddHealth(2);
        game.RemoveScore();

        Assert.False(entity.isEnabled);
        Assert.Equal(0, game.count);
    }

    [Fact]
    public void AUniqueFlagCreatesOneEntityAndClearingItDestroysThatEntity()
    {
        var game = _contexts.game;
        var added = 0;
        game.GetGroup(GameMatcher.Paused).OnEntityAdded += (_, _, _, _) => added++;

        game.isPaused = true;
        // Setting the flag again while it is already true must neither raise a second added event
        // nor create another entity.
        game.isPaused = true;
        var entity = game.pausedEntity;
        entity.AddHealth(1);
        Assert.Equal(1, added);
        Assert.Equal(1, game.count);

        game.isPaused = false;
        Assert.False(entity.isEnabled);
        Assert.Equal(0, game.count);
        game.isPaused = false;
        Assert.Equal(0, game.count);
    }

    [Fact]
    public void ASecondHolderMakesTheContextAccessorsFail()
    {
        _contexts.game.isPaused = true;
        // Setting the flag on an entity goes past the context accessor, which is how two holders
        // can come about. From then on the context cannot name a single holder, so reading and
        // clearing both throw.
        _contexts.game.CreateEntity().isPaused = true;

        Assert.Throws<EcsException>(() => _contexts.game.isPaused);
        Assert.Throws<EcsException>(() => _contexts.game.isPaused = false);
    }

    [Fact]
    public void APrefixedUniqueFlagIsSetThroughItsPrefix()
    {
        _contexts.meta.flagSaveRequest = true;
        Assert.True(_contexts.meta.saveRequestEntity.flagSaveRequest);
        // The flag carries no data, so the entity holds the one static component instance and not
        // a new object.
        Assert.Same(MetaEntity.saveRequestComponent, _contexts.meta.saveRequestEntity.GetComponent(MetaComponentsLookup.SaveRequest));
        Assert.True(MetaMatcher.SaveRequest.Matches(_contexts.meta.saveRequestEntity));
    }

    [Fact]
    public void AResetLeavesNoUniqueComponentAndRestartsCreationIndices()
    {
        var game = _contexts.game;
        game.ReplaceScore(1);
        game.ReplaceWave(2);
        game.isPaused = true;
        var matcher = GameMatcher.Dead;

        game.Reset();

        Assert.False(game.hasScore);
        Assert.False(game.hasWave);
        Assert.False(game.isPaused);
        // Three entities were created before the reset, so without a restart of the numbering this
        // index would not be 0.
        Assert.Equal(0, game.CreateEntity().creationIndex);
        // The matcher is held statically and not by the context, so a reset leaves the same
        // instance in place.
        Assert.Same(matcher, GameMatcher.Dead);
    }
}
