/*
 * Checks windows through their visibility, their events and the update calls they pass on, then
 * the components that react to a window opening or closing. Windows are injected with an
 * UpdateManager, which drives their subscribers as the host steps; a nested window is itself a
 * listener of the window above it. Events and update calls are written to one shared journal, so a
 * single comparison checks both what happened and in which order.
 */
using _OrvexCommon;
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

public sealed class WindowTests
{
    private readonly HeadlessHost _host = GameTestWorld.Host(out _);
    private readonly DiContainer _container;
    private readonly UpdateManager _updates;
    /// <summary>
    /// Shared by the window events and the listeners of one test; a test clears it when its setup
    /// or an earlier pass has left entries.
    /// </summary>
    private readonly List<string> _journal = new();

    public WindowTests()
    {
        _updates = World.CreateGameObject("updates").AddComponent<UpdateManager>();
        _container = new DiContainer(World);
        _container.Bind<UpdateManager>().FromInstance(_updates);
    }

    private World World => _host.World;

    /// <summary>
    /// Writes its name before running the callback, so the journal shows the call even when the
    /// callback changes the subscriptions.
    /// </summary>
    private sealed class Listener(string name, List<string> journal, Action? onCall = null) : IUpdateable
    {
        public void UpdateCallback()
        {
            journal.Add(name);
            onCall?.Invoke();
        }
    }

    /// <summary>
    /// The object is inactive until extras has added its components and the container has injected
    /// them, so they wake with their settings and services in place. Under an inactive parent the
    /// window wakes only when that parent is activated.
    /// </summary>
    private WindowOld Window(string name, Transform? parent = null, Action<GameObject>? extras = null)
    {
        GameObject obj = World.CreateGameObject(name, parent);
        obj.SetActive(false);
        obj.AddComponent<CanvasGroup>();
        var window = obj.AddComponent<WindowOld>();
        extras?.Invoke(obj);
        _container.InjectGameObject(obj);
        obj.SetActive(true);
        return window;
    }

    /// <summary>
    /// Visibility is read at the moment of the event, which shows on which side of the change each
    /// event falls.
    /// </summary>
    private void Journal(WindowOld window)
    {
        window.PreOpened.Add(w => _journal.Add($"{w.Name} pre-opened, visible {w.IsActive}"));
        window.Opened.Add(w => _journal.Add($"{w.Name} opened, visible {w.IsActive}"));
        window.PreClosed.Add(w => _journal.Add($"{w.Name} pre-closed, visible {w.IsActive}"));
        window.Closed.Add(w => _journal.Add($"{w.Name} closed, visible {w.IsActive}"));
    }

    /// <summary>
    /// Closing a hidden window raises nothing, so the journal starts with the first open. Opening a
    /// visible window does raise both events again, now with visible True before and after.
    /// </summary>
    [Fact]
    public void AWindowStartsHiddenAndRaisesItsEventsAroundEachChange()
    {
        WindowOld window = Window("shop");
        Journal(window);
        Assert.False(window.IsActive);

        window.Close();
        window.Open();
        window.Open();
        window.Close();

        Assert.Equal(new[]
        {
            "shop pre-opened, visible False", "shop opened, visible True",
            "shop pre-opened, visible True", "shop opened, visible True",
            "shop pre-closed, visible True", "shop closed, visible False",
        }, _journal);
    }

    /// <summary>
    /// The inner window is opened first, but its subscriber gets no call while the outer one is
    /// hidden. Once the outer window opens, one frame gives exactly one tick.
    /// </summary>
    [Fact]
    public void ANestedWindowRunsOnlyWhileTheWindowsAboveItAreVisible()
    {
        WindowOld outer = Window("outer");
        WindowOld inner = Window("inner", outer.Transform);
        inner.Subscribe(new Listener("tick", _journal));
        inner.Open();

        _host.Step();
        Assert.Empty(_journal);

        outer.Open();
        _host.Step();
        Assert.Equal(new[] { "tick" }, _journal);
    }

    /// <summary>
    /// The open inner window accounts for the outer one's single listener. After it is destroyed,
    /// two frames pass before the count is read, which allows for destruction and removal that
    /// finish later than the call.
    /// </summary>
    [Fact]
    public void ADestroyedNestedWindowLeavesItsParent()
    {
        WindowOld outer = Window("outer");
        WindowOld inner = Window("inner", outer.Transform);
        outer.Open();
        inner.Open();
        Assert.Equal(1, outer.ListenerCount);

        EngineObject.Destroy(inner.GameObject);
        _host.Step();
        _host.Step();

        Assert.Equal(0, outer.ListenerCount);
    }

    /// <summary>
    /// The first listener removes "gone" and adds "late" while the pass is running. "gone" must be
    /// skipped although it was subscribed when the pass began, and "late" must wait for the next
    /// pass.
    /// </summary>
    [Fact]
    public void SubscribersMayComeAndGoDuringAPass()
    {
        WindowOld window = Window("hud");
        window.Open();
        var late = new Listener("late", _journal);
        var gone = new Listener("gone", _journal);
        var first = new Listener("first", _journal, () =>
        {
            window.Unsubscribe(gone);
            window.Subscribe(late);
        });
        window.Subscribe(first);
        window.Subscribe(gone);

        _host.Step();
        Assert.Equal(new[] { "first" }, _journal);

        _journal.Clear();
        // Removing the first listener keeps its callback from subscribing "late" a second time.
        window.Unsubscribe(first);
        _host.Step();
        Assert.Equal(new[] { "late" }, _journal);
    }

    [Fact]
    public void OpeningAWindowOfASingleGroupClosesTheOthers()
    {
        GameObject groupObject = World.CreateGameObject("menus");
        // The group stays inactive until both windows are below it, so they are there for it to
        // collect when it wakes.
        groupObject.SetActive(false);
        WindowOld a = Window("A", groupObject.Transform);
        WindowOld b = Window("B", groupObject.Transform);
        var group = groupObject.AddComponent<SingleWindowGroup>();
        groupObject.SetActive(true);
        a.SetActive(true); // both visible, shown without their events
        b.SetActive(true);
        Journal(a);
        Journal(b);
        _journal.Clear();

        // The other window closes between this one's two events: B is already hidden when A
        // reports that it has opened.
        a.Open();

        Assert.Equal(new[] { a, b }, group.Windows);
        Assert.True(a.IsActive);
        Assert.Equal(new[]
        {
            "A pre-opened, visible True", "B pre-closed, visible True", "B closed, visible False", "A opened, visible True",
        }, _journal);
    }

    /// <summary>
    /// With the time scale at 0 only real time advances. At 0.4 s the 0.5 s delay is still running;
    /// at 0.6 s in total it has passed, and the group is opaque, interactable and blocks raycasts.
    /// </summary>
    [Fact]
    public void AGroupShowsItselfHalfASecondOfRealTimeAfterItsWindowOpens()
    {
        WindowOld window = Window("pause");
        GameObject badge = World.CreateGameObject("badge", window.Transform);
        badge.SetActive(false);
        var group = badge.AddComponent<CanvasGroup>();
        group.SetActive(false);
        badge.AddComponent<ActivateGroupOnWindowOpenClose>().delayOpen = 0.5f;
        badge.SetActive(true);
        World.Time.TimeScale = 0;

        window.Open();
        _host.RunFor(0.4f, 0.05f);
        Assert.False(group.Interactable);
        _host.RunFor(0.2f, 0.05f);

        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    [Fact]
    public void WindowTweensRestartOnOpenAndPlayOnClose()
    {
        float value = 0;
        // Auto-kill is off so that the finished tween still exists when the window opens and can
        // be restarted by its id.
        Tween opening = World.Tweens().To(() => value, v => value = v, 1f, 1f).SetId("open").SetAutoKill(false).SetEase(Ease.Linear);
        Tween closing = World.Tweens().To(() => 0f, _ => { }, 1f, 1f).SetId("close").SetAutoKill(false).Pause();
        WindowOld window = Window("popup", extras: obj =>
        {
            var animate = obj.AddComponent<TweenAnimateWindow>();
            animate.OnOpenTweenId = "open";
            animate.OnClosedTweenId = "close";
        });
        // The opening tween runs to its end first, so the value of 0.25 a quarter second after
        // opening can only come from a restart.
        _host.RunFor(1.2f, 0.1f);
        Assert.Equal(1f, value);

        window.Open();
        _host.Step(0.25f);
        Assert.Equal(0.25f, value, 3);
        window.Close();

        Assert.True(closing.IsPlaying);
    }

    /// <summary>
    /// The fade must set alpha to 0 within Open itself, after the window has become visible, or the
    /// content would flash at full opacity for a frame.
    /// </summary>
    [Fact]
    public void AWindowsOwnGroupFadesInWhenItOpens()
    {
        WindowOld window = Window("credits", extras: obj =>
            obj.AddComponent<AnimateWindowOpenClose>().animationOpen = new CanvasGroupFadeAnimation { duration = 0.5f, isIn = true });

        window.Open();
        Assert.Equal(0f, window.GetComponent<CanvasGroup>()!.Alpha);
        _host.RunFor(0.6f, 0.05f);

        Assert.Equal(1f, window.GetComponent<CanvasGroup>()!.Alpha);
    }
}
