/*
 * Gives widget tests a headless world whose container hands out a clock and device names that the
 * test controls. The constructor binds both, and Widget then builds an element, lets the caller
 * prepare it, injects it and wakes it, in that order.
 */
using Orvex.Common.GUI;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Presentation.Widgets;

/// <summary>A headless world with a container holding a device clock and device names the test sets.</summary>
internal sealed class WidgetWorld
{
    public WidgetWorld()
    {
        Host = GameTestWorld.Host(out MemoryLogSink log);
        Log = log;
        // Clock and Device are set by their initialisers before this body runs, so both exist when
        // they are bound.
        Container = new DiContainer(World);
        Container.Bind<IDeviceClock>().FromInstance(Clock);
        Container.Bind<IDeviceInfo>().FromInstance(Device);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink Log { get; }

    public DiContainer Container { get; }

    public SetClock Clock { get; } = new();

    public NamedDevice Device { get; } = new();

    /// <summary>An element of the given size with the behaviour, injected before it wakes.</summary>
    public T Widget<T>(float width = 100f, float height = 100f, Transform? parent = null, Action<T>? prepare = null)
        where T : Behaviour
    {
        GameObject gameObject = World.CreateGameObject(typeof(T).Name, parent);
        // Inactive while it is built, so the behaviour does not wake before its neighbours and
        // injected services are in place.
        gameObject.SetActive(false);
        RectTransform rect = RectTransform.Of(gameObject);
        // With both anchors on one point, SizeDelta is the element's real size, whatever the
        // parent's size.
        rect.SetAnchors(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f));
        rect.SizeDelta = new System.Numerics.Vector2(width, height);
        var widget = gameObject.AddComponent<T>();
        // Runs before the injection, so components added here are injected as well.
        prepare?.Invoke(widget);
        Container.InjectGameObject(gameObject);
        gameObject.SetActive(true);
        return widget;
    }

    public sealed class SetClock : IDeviceClock
    {
        public DateTime Now { get; set; } = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Local);
    }

    public sealed class NamedDevice : IDeviceInfo
    {
        public string ModelName { get; set; } = "Desktop";

        public string ProductName { get; set; } = "Orvex";
    }
}
