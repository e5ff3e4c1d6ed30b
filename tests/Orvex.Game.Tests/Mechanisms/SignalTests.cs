/*
 * Follows signals from raising to hearing. A raised signal sits on an entity in the meta context
 * until a step, in which MetaEventSystems passes it to the registered listeners and
 * MetaCleanupSystems clears it away. Listener builds an object with a listening behaviour and
 * injects it, and it is the injection that registers it. Tests raise signals between steps,
 * through SignalRaiser, SignalEvent or SignalButton, and look at the outcome after the step.
 */
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Game.Tests.Mechanisms;

public class SignalTests
{
    private readonly EntityWorld _w = new();
    private readonly Signal _open = new();
    private readonly Signal _close = new();

    public SignalTests() =>
        _w.Drive(new TestSystems(new MetaEventSystems(_w.Contexts), new MetaCleanupSystems(_w.Contexts)));

    private sealed class Hearing : SignalListener
    {
        public readonly List<Signal> Heard = new();

        public override void OnAnySignal(MetaEntity entity, Signal value) => Heard.Add(value);
    }

    /// <summary>
    /// The active state is set before the component is added, so on an inactive object the listener
    /// is injected without having been woken.
    /// </summary>
    private T Listener<T>(string name, bool active = true) where T : Behaviour
    {
        GameObject obj = _w.World.CreateGameObject(name);
        obj.SetActive(active);
        T listener = obj.AddComponent<T>();
        _w.Container.InjectGameObject(obj);
        return listener;
    }

    [Fact]
    public void TwoSignalsInOneStepAreEachHeardOnceAndGoneAfterTheStep()
    {
        var hearing = Listener<Hearing>("Ears");
        var raiser = _w.World.CreateGameObject("Raiser").AddComponent<SignalEvent>();
        raiser.signals.AddRange(new[] { _open, _close });
        _w.Container.Inject(raiser);

        raiser.Signal();
        // Each signal in the list has an entity of its own, so neither replaces the other while
        // they wait for the step.
        Assert.Equal(2, _w.Contexts.meta.GetGroup(MetaMatcher.Signal).count);
        _w.Step();

        Assert.Equal(new[] { _open, _close }, hearing.Heard);
        Assert.Equal(0, _w.Contexts.meta.GetGroup(MetaMatcher.Signal).count);

        // Nothing new is raised before this step, so a count still at 2 shows that the earlier
        // signals are not delivered again.
        _w.Step();
        Assert.Equal(2, hearing.Heard.Count);
    }

    [Fact]
    public void TwoClicksBetweenStepsDeliverTheSignalTwice()
    {
        var hearing = Listener<Hearing>("Ears");
        GameObject buttonObject = _w.World.CreateGameObject("Button");
        Button button = buttonObject.AddComponent<Button>();
        buttonObject.AddComponent<SignalButton>().signal = _open;
        _w.Container.InjectGameObject(buttonObject);

        // Both presses come before the step and carry the same signal object; they must stay two
        // entries and not merge into one.
        button.Press();
        button.Press();
        _w.Step();

        Assert.Equal(new[] { _open, _open }, hearing.Heard);
    }

    [Fact]
    public void AnInactiveActivatorStillHearsAndSwitchesItsObjectOn()
    {
        var activator = Listener<ActivateOnSignal>("Panel");
        activator.activateSignals.Add(_open);
        activator.deactivateSignals.Add(_close);
        Assert.False(activator.GameObject.ActiveSelf); // startActive is false

        // The panel is switched off at this point. Its registration came from injection and does
        // not depend on the object being active, so the signal still reaches it.
        SignalRaiser.Raise(_w.Contexts, _open);
        _w.Step();
        Assert.True(activator.GameObject.ActiveSelf);

        SignalRaiser.Raise(_w.Contexts, _close);
        _w.Step();
        Assert.False(activator.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnObjectAuthoredInactiveTakesStartActiveWhenInjected()
    {
        GameObject obj = _w.World.CreateGameObject("Banner");
        obj.SetActive(false);
        // The object is off and startActive is true, and no step runs in this test, so only the
        // injection can have switched it on.
        obj.AddComponent<ActivateOnSignal>().startActive = true;

        _w.Container.InjectGameObject(obj);

        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void AnActivatorInstantiatedByTheContainerTakesStartActive()
    {
        GameObject template = _w.World.CreateTemplate("Popup");
        template.AddComponent<ActivateOnSignal>().startActive = false;

        // The container injects the copy as it makes it, so startActive has already been applied
        // when the call returns.
        GameObject popup = _w.Container.InstantiateTemplate(template);

        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void AnActivatorWokenLaterBySignalKeepsItsNewState()
    {
        GameObject obj = _w.World.CreateGameObject("Banner");
        obj.SetActive(false);
        // startActive keeps its default of false. If waking applied it, the object would be
        // switched off again as soon as the signal had switched it on.
        var activator = obj.AddComponent<ActivateOnSignal>();
        activator.activateSignals.Add(_open);
        _w.Container.InjectGameObject(obj);

        SignalRaiser.Raise(_w.Contexts, _open);
        _w.Step();

        Assert.True(obj.ActiveSelf); // its first wake-up does not apply startActive again
    }

    [Fact]
    public void ASignalInBothListsActivatesOrFiresBothInOrder()
    {
        var activator = Listener<ActivateOnSignal>("Panel");
        // The two behaviours treat a signal found in both lists differently. ActivateOnSignal lets
        // activation win and leaves the object on, while InvokeOnSignal runs both events,
        // activation first.
        activator.activateSignals.Add(_open);
        activator.deactivateSignals.Add(_open);
        var invoker = Listener<InvokeOnSignal>("Invoker");
        invoker.activateSignals.Add(_open);
        invoker.deactivateSignals.Add(_open);
        var calls = new List<string>();
        invoker.OnActivateSignal.AddListener(() => calls.Add("activate"));
        invoker.OnDeactivateSignal.AddListener(() => calls.Add("deactivate"));

        SignalRaiser.Raise(_w.Contexts, _open);
        _w.Step();

        Assert.True(activator.GameObject.ActiveSelf);
        Assert.Equal(new[] { "activate", "deactivate" }, calls);
    }

    [Fact]
    public void AParamSignalIsDeliveredLikeAnyOther()
    {
        var hearing = Listener<Hearing>("Ears");
        var withParam = new ParamSignal { param = _w.World.CreateGameObject("Param") };

        SignalRaiser.Raise(_w.Contexts, withParam);
        _w.Step();

        // The array is typed as Signal because Heard holds the base type; the ParamSignal arrives
        // as the object that was raised, with its param.
        Assert.Equal(new Signal[] { withParam }, hearing.Heard);
    }

    [Fact]
    public void ListeningEndsWithTheBehaviourAndNeedsAnInjection()
    {
        var hearing = Listener<Hearing>("Ears");
        GameObject notInjected = _w.World.CreateGameObject("Deaf");
        // Added without Listener, so it is not injected and does not register: two Hearing
        // behaviours exist but the group holds 1.
        var deaf = notInjected.AddComponent<Hearing>();
        var listeners = _w.Contexts.meta.GetGroup(MetaMatcher.AnySignalListener);
        Assert.Equal(1, listeners.count);

        // The step that follows lets the destruction take effect before the signal is raised, so
        // the signal finds no listener left.
        EngineObject.Destroy(hearing.GameObject);
        EngineObject.Destroy(notInjected);
        _w.Step();
        SignalRaiser.Raise(_w.Contexts, _open);
        _w.Step();

        Assert.Equal(0, listeners.count);
        Assert.Empty(hearing.Heard);
        Assert.Empty(deaf.Heard);
    }

    [Fact]
    public void ACopyOfAListeningInvokerListensOnItsOwnWithNoneOfItsOriginalsCallbacks()
    {
        var original = Listener<InvokeOnSignal>("Invoker");
        original.activateSignals.Add(_open);
        var calls = new List<string>();
        original.OnActivateSignal.AddListener(() => calls.Add("original"));

        // The copy keeps the signal list, so it reacts to the same signal, but it has its own
        // event object with no callbacks. Sharing that object would make the original's callback
        // run twice for one signal.
        var copy = EngineObject.Instantiate(original);
        // Injection registers the copy separately, which is why the listener group holds 2 further
        // down.
        _w.Container.InjectGameObject(copy.GameObject);
        Assert.NotSame(original.OnActivateSignal, copy.OnActivateSignal);
        Assert.Equal(0, copy.OnActivateSignal.ListenerCount);
        copy.OnActivateSignal.AddListener(() => calls.Add("copy"));

        SignalRaiser.Raise(_w.Contexts, _open);
        _w.Step();
        Assert.Equal(2, _w.Contexts.meta.GetGroup(MetaMatcher.AnySignalListener).count);
        Assert.Equal(new[] { "original", "copy" }, calls);

        EngineObject.Destroy(copy.GameObject);
        _w.Step();
        SignalRaiser.Raise(_w.Contexts, _open);
        _w.Step();
        Assert.Equal(new[] { "original", "copy", "original" }, calls); // the copy's end leaves its original listening
    }
}
