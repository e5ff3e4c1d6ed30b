/*
 * Checks in which frame the publisher API tells its listeners that it is ready. Listeners write to
 * a shared list, so after each step of the headless host it shows who was called, how often and in
 * what order. Initialize only asks for readiness and the report comes with a later frame, so the
 * tests step the host between asking and asserting.
 */
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Sdk;

namespace Orvex.Game.Tests.Core;

public sealed class PublisherSdkTests
{
    private readonly MemoryLogSink _log = new();
    private readonly HeadlessHost _host;
    private readonly SkyloftAlmanacApi _api;
    private readonly List<string> _told = new();

    public PublisherSdkTests()
    {
        _host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { _log } });
        _api = SkyloftAlmanac.Of(_host.World).GetApi();
    }

    [Fact]
    public void Each_world_has_one_api_object()
    {
        Assert.Same(_api, SkyloftAlmanac.Of(_host.World).GetApi());
        var other = new World(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() } });
        Assert.NotSame(_api, SkyloftAlmanac.Of(other).GetApi());
    }

    [Fact]
    public void Ready_is_reported_in_the_next_frame_to_every_registration_once()
    {
        _host.Step();
        _api.AddReadyListener(() => _told.Add("first"));
        _api.AddReadyListener(() => _told.Add("second"));
        _api.Initialize(null);
        // Initialize does not call listeners itself; they are told during the next step.
        Assert.Empty(_told);

        _host.Step();
        Assert.Equal(new[] { "first", "second" }, _told);
        Assert.True(_api.IsReady);

        _host.RunFrames(3);
        Assert.Equal(2, _told.Count);
    }

    [Fact]
    public void Nothing_is_reported_before_initialization_nor_within_the_frame_that_asks()
    {
        _api.AddReadyListener(() => _told.Add("listener"));
        _host.RunFrames(3);
        Assert.Empty(_told);

        var asker = _host.World.CreateGameObject("Asker").AddComponent<InitializeInUpdate>();
        // Has to be set before the first step, because Update uses it without a null check.
        asker.Api = _api;
        _host.Step();
        Assert.True(_api.IsInitialized);
        Assert.Empty(_told);

        _host.Step();
        Assert.Equal(new[] { "listener" }, _told);
    }

    [Fact]
    public void A_listener_registered_once_ready_is_told_in_the_next_frame_and_one_that_throws_is_logged()
    {
        // The throwing listener is registered first, so the entry from the second one shows that
        // an exception does not stop the rest.
        _api.AddReadyListener(() => throw new InvalidOperationException("listener broke"));
        _api.AddReadyListener(() => _told.Add("after the broken one"));
        _api.Initialize(null);
        _host.Step();
        Assert.Equal(new[] { "after the broken one" }, _told);
        Assert.True(_log.Contains(LogLevel.Error, "listener broke"));

        _api.AddReadyListener(() => _told.Add("late"));
        // Registering when already ready does not call the listener on the spot; it waits for the
        // next step like the others.
        Assert.Single(_told);
        _host.Step();
        Assert.Equal("late", _told[^1]);
    }

    private sealed class InitializeInUpdate : Orvex.Engine.Scenes.Behaviour
    {
        public SkyloftAlmanacApi Api { get; set; } = null!;

        /// <summary>
        /// Asks from inside a running frame, and again in each later one. The listener is still
        /// told only once, so repeated calls must do no harm.
        /// </summary>
        protected override void Update() => Api.Initialize(null);
    }
}
