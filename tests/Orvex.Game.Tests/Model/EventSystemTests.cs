/*
 * Checks how event systems deliver component changes to listeners. Changes made between runs are
 * gathered, and Execute delivers them with the values current at that moment. Recorder writes its
 * calls to _heard in order and can run OnCall to alter the world in the middle of a delivery.
 * Creation numbers start at 0 in a fresh context, so the numbers in the expected lines follow the
 * order in which a test creates its entities.
 */
namespace Orvex.Game.Tests.Model;

public class EventSystemTests
{
    readonly Contexts _contexts = new();
    readonly TestLog _log;
    readonly GameEventSystems _events;
    readonly List<string> _heard = new();

    public EventSystemTests()
    {
        _log = TestLog.On(_contexts);
        // Built before a test touches any entity, so the systems are already watching when the
        // first component changes.
        _events = new GameEventSystems(_contexts);
    }

    sealed class Recorder : IAnyHealthListener, IHealthListener, IAnyPausedRemovedListener, IGrabHilightRemovedListener, IDeadListener
    {
        readonly string _name;
        readonly List<string> _heard;

        public Recorder(string name, List<string> heard)
        {
            _name = name;
            _heard = heard;
        }

        public Action<GameEntity>? OnCall { get; set; }

        public void OnAnyHealth(GameEntity entity, float value) => Hear($"{_name} any {entity.creationIndex}={value}", entity);
        public void OnHealth(GameEntity entity, float value) => Hear($"{_name} self {entity.creationIndex}={value}", entity);
        /// <summary>
        /// Records isEnabled, because the entity may already be destroyed when this event arrives.
        /// </summary>
        public void OnAnyPausedRemoved(GameEntity entity) => Hear($"{_name} unpaused {entity.isEnabled}", entity);
        public void OnGrabHilightRemoved(GameEntity entity) => Hear($"{_name} hilight off", entity);
        public void OnDead(GameEntity entity) => Hear($"{_name} dead {entity.creationIndex}", entity);

        /// <summary>
        /// The line is stored before OnCall runs, so a callback that throws still leaves its call
        /// on record.
        /// </summary>
        void Hear(string text, GameEntity entity)
        {
            _heard.Add(text);
            OnCall?.Invoke(entity);
        }
    }

    Recorder Listen(string name) => new(name, _heard);

    /// <summary>
    /// Registers the recorders in the given order, which is also the order they are called in. The
    /// entity made here uses up a creation number, so calling this before or after other entities
    /// shifts the numbers a test expects.
    /// </summary>
    GameEntity AnyHealthListenerEntity(params Recorder[] recorders)
    {
        var entity = _contexts.game.CreateEntity();
        foreach (var recorder in recorders)
        {
            entity.AddAnyHealthListener(recorder);
        }

        return entity;
    }

    [Fact]
    public void DeliveryNestsChangedEntityListenerEntityAndListener()
    {
        AnyHealthListenerEntity(Listen("a"), Listen("b"));
        AnyHealthListenerEntity(Listen("c"));
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        first.AddHealth(1);
        second.AddHealth(2);

        _events.Execute();

        // The listener entities took numbers 0 and 1, so the changed ones are 2 and 3. All
        // listeners hear about entity 2 before any hears about entity 3.
        Assert.Equal(new[] { "a any 2=1", "b any 2=1", "c any 2=1", "a any 3=2", "b any 3=2", "c any 3=2" }, _heard);
    }

    [Fact]
    public void EachRunReportsAChangedEntityOnceWithItsLatestValues()
    {
        AnyHealthListenerEntity(Listen("a"));
        var entity = _contexts.game.CreateEntity();
        entity.AddHealth(1);
        entity.ReplaceHealth(2);
        entity.ReplaceHealth(3);
        var vanished = _contexts.game.CreateEntity();
        vanished.AddHealth(9);
        // The component is gone again when the run starts, so this entity is dropped without a
        // call.
        vanished.RemoveHealth();

        _events.Execute();
        // Three changes before the first run gave one call with the value 3. Writing 3 again still
        // counts as a change and gives the second line.
        entity.ReplaceHealth(3);
        _events.Execute();

        Assert.Equal(new[] { "a any 1=3", "a any 1=3" }, _heard);
    }

    [Fact]
    public void ListenersRegisteredBeforeTheRunAreCalledAndListsAreCopiedAtTheirTurn()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddHealth(1);
        var late = Listen("late");
        var removed = Listen("removed");
        var remover = Listen("remover");
        var listeners = AnyHealthListenerEntity(remover, removed);
        // Edits the list while it is being delivered. The run walks a copy, so the removed
        // recorder is still called this time and the late one has to wait for the next run.
        remover.OnCall = _ =>
        {
            listeners.RemoveAnyHealthListener(removed);
            listeners.AddAnyHealthListener(late);
        };

        _events.Execute();
        // Without this the second run would repeat the edit and register the late recorder twice.
        remover.OnCall = null;
        entity.ReplaceHealth(2);
        _events.Execute();

        Assert.Equal(new[] { "remover any 0=1", "removed any 0=1", "remover any 0=2", "late any 0=2" }, _heard);
    }

    [Fact]
    public void SelfEventsReachOnlyTheListenersOnTheChangedEntity()
    {
        var watched = _contexts.game.CreateEntity();
        watched.AddHealthListener(Listen("own"));
        var other = _contexts.game.CreateEntity();
        // This entity has no listener list, so its change reaches nobody. An any-listener would
        // have heard it.
        other.AddHealth(5);
        watched.AddHealth(7);

        _events.Execute();

        Assert.Equal(new[] { "own self 0=7" }, _heard);
    }

    [Fact]
    public void AnAnyRemovedEventReachesTheEntityThatClearingAUniqueFlagDestroyed()
    {
        var listeners = _contexts.game.CreateEntity();
        listeners.AddAnyPausedRemovedListener(Listen("pause blend"));
        _contexts.game.isPaused = true;
        _events.Execute();

        // Clearing a unique flag destroys the entity that held it. The listener still gets that
        // entity, now disabled, hence the False in the expected line.
        _contexts.game.isPaused = false;
        _events.Execute();

        Assert.Equal(new[] { "pause blend unpaused False" }, _heard);
    }

    [Fact]
    public void AFlagRemovedAndSetAgainBeforeTheRunGivesNoRemovedEvent()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddGrabHilightRemovedListener(Listen("hilight"));
        entity.isGrabHilight = true;
        _events.Execute();

        entity.isGrabHilight = false;
        // The flag is back before the run, and a removal is reported only if the flag is still
        // absent then. The one expected line comes from the last clearing.
        entity.isGrabHilight = true;
        _events.Execute();
        entity.isGrabHilight = false;
        _events.Execute();

        Assert.Equal(new[] { "hilight hilight off" }, _heard);
    }

    [Fact]
    public void AFaultyListenerIsLoggedAndTheOthersStillHearTheEvent()
    {
        var faulty = Listen("faulty");
        faulty.OnCall = _ => throw new InvalidOperationException("broken widget");
        AnyHealthListenerEntity(faulty, Listen("next"));
        _contexts.game.CreateEntity().AddHealth(1);
        var dying = _contexts.game.CreateEntity();
        var variable = Listen("bt");
        variable.OnCall = _ => throw new InvalidOperationException("broken variable");
        dying.AddDeadListener(variable);
        // Dead is set after the health change, yet its line comes first below: the order between
        // kinds of event follows the systems in the feature, not the order of the changes.
        dying.isDead = true;

        _events.Execute();

        Assert.Equal(new[] { "bt dead 2", "faulty any 1=1", "next any 1=1" }, _heard);
        // An exception is caught for the listener that threw it, so "next" still hears the event.
        // The log names the interface, the method and the message.
        Assert.Equal(
            new[] { "exception in IDeadListener.OnDead: broken variable", "exception in IAnyHealthListener.OnAnyHealth: broken widget" },
            _log.Lines);
    }

    [Fact]
    public void AnEntityAnEarlierListenerDestroyedIsSkipped()
    {
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        first.AddHealth(1);
        second.AddHealth(2);
        var killer = Listen("a");
        // Both entities are already gathered when this runs for the first, so the second dies
        // while waiting for its turn. It must be passed over without a call and without a log
        // line.
        killer.OnCall = e =>
        {
            if (e == first)
            {
                second.Destroy();
            }
        };
        AnyHealthListenerEntity(killer);

        _events.Execute();

        Assert.Equal(new[] { "a any 0=1" }, _heard);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AResetOfTheGameWorldCompletesWhileEventSystemsHoldDestroyedEntities()
    {
        var listeners = _contexts.game.CreateEntity();
        listeners.AddAnyPausedRemovedListener(Listen("blend"));
        _contexts.game.isPaused = true;
        _contexts.game.ReplaceChangeWaveRequest(2);
        _events.Execute();

        _contexts.game.Reset();

        Assert.Empty(_log.Lines);
        // No destroyed entity may remain retained after the reset, and numbering starts again at
        // 0.
        Assert.Equal(0, _contexts.game.retainedEntitiesCount);
        Assert.Equal(0, _contexts.game.CreateEntity().creationIndex);
        // The reset itself removed the Paused flag, but that removal must not be delivered by a
        // later run.
        _events.Execute();
        Assert.Empty(_heard);
    }

    [Fact]
    public void MetaEventsRunOnTheirOwnContextWithTheContextPrefix()
    {
        var events = new MetaEventSystems(_contexts);
        var heard = new List<string>();
        var listener = new MetaScoreListener(heard);
        _contexts.meta.CreateEntity().AddMetaAnyScoreListener(listener);
        _contexts.game.CreateEntity().AddGameAnyScoreListener(listener);

        _contexts.meta.ReplaceScore(10);
        _contexts.game.ReplaceScore(3);
        // Only the meta systems run here, so the game score stays undelivered until the game
        // events execute further down.
        events.Execute();

        Assert.Equal(new[] { "meta 10" }, heard);
        _events.Execute();
        Assert.Equal(new[] { "meta 10", "game 3" }, heard);
    }

    /// <summary>
    /// Both interfaces name their method OnAnyScore, so explicit implementations tie each one to
    /// its context, and the recorded prefix shows which was called.
    /// </summary>
    sealed class MetaScoreListener : IMetaAnyScoreListener, IGameAnyScoreListener
    {
        readonly List<string> _heard;

        public MetaScoreListener(List<string> heard) => _heard = heard;

        void IMetaAnyScoreListener.OnAnyScore(MetaEntity entity, int value) => _heard.Add("meta " + value);

        void IGameAnyScoreListener.OnAnyScore(GameEntity entity, int value) => _heard.Add("game " + value);
    }
}
