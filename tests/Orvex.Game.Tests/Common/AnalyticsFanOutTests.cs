/*
 * Checks how AnalyticsService passes calls on to a list of providers: arguments, list order,
 * filtering of unusable input, a provider that throws, and wiring through the container. Fan
 * builds a service over Recording providers that write into one shared list, so the order of its
 * entries is the order of calls across providers. One test goes through AnalyticsInstaller and a
 * scene behaviour instead, so that pause and focus start from the world's application object.
 */
using System.Globalization;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;

namespace Orvex.Game.Tests.Common;

public class AnalyticsFanOutTests
{
    /// <summary>Writes every call it gets as "id:Operation(arguments)" into a shared list.</summary>
    private sealed class Recording : EmptyAnalyticsProvider, IAnalyticsProvider
    {
        private readonly List<string> calls;

        public Recording(string id, List<string> calls)
        {
            Name = id;
            this.calls = calls;
        }

        public string Name { get; }

        public bool Broken { get; init; }

        /// <summary>
        /// The explicit implementations compile only because Recording lists IAnalyticsProvider
        /// itself besides its base class. They can be reached only through an interface reference.
        /// An interface member without an implementation here leaves no entry in the list.
        /// </summary>
        string IAnalyticsProvider.Id => Name;

        void IAnalyticsProvider.SetGender(string gender) => Note($"SetGender({gender})");

        void IAnalyticsProvider.SetBirthYear(int age) => Note($"SetBirthYear({age})");

        void IAnalyticsProvider.LogEvent(string evt) => Note($"LogEvent({evt})");

        /// <summary>
        /// The invariant culture keeps 2.5 as "2.5" on machines that write a decimal comma. The
        /// suffixes f and i show which overload was called, so an int turned into a float on the
        /// way would be noticed.
        /// </summary>
        void IAnalyticsProvider.LogEvent(string evt, string paramKey, float paramValue) => Note(string.Create(CultureInfo.InvariantCulture, $"LogEvent({evt},{paramKey},{paramValue}f)"));

        void IAnalyticsProvider.LogEvent(string evt, string paramKey, int paramValue) => Note($"LogEvent({evt},{paramKey},{paramValue}i)");

        void IAnalyticsProvider.SetPlayerProperty(string key, bool value, bool setOnce) => Note($"SetPlayerProperty({key},{value},{setOnce})");

        void IAnalyticsProvider.LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature) =>
            Note(string.Create(CultureInfo.InvariantCulture, $"LogInAppPurchase({evt},{transId},{productId},{price},{currancyCode},{receipt},{signature})"));

        void IAnalyticsProvider.OnApplicationPause(bool pauseStatus) => Note($"OnApplicationPause({pauseStatus})");

        void IAnalyticsProvider.OnApplicationFocus(bool hasFocus) => Note($"OnApplicationFocus({hasFocus})");

        /// <summary>
        /// Records first and throws afterwards, so the call of a broken provider still shows up in
        /// the list.
        /// </summary>
        private void Note(string call)
        {
            calls.Add($"{Name}:{call}");
            if (Broken)
            {
                throw new InvalidOperationException("provider down");
            }
        }
    }

    /// <summary>
    /// An id ending in '!' makes a provider that throws: "broken!" becomes Name "broken" with
    /// Broken set. No ids at all give a service with an empty provider list.
    /// </summary>
    private static (AnalyticsService Service, List<string> Calls, MemoryLogSink Log) Fan(params string[] ids)
    {
        var calls = new List<string>();
        var log = new MemoryLogSink();
        // ToList creates the providers once; a lazy query would build new ones on each
        // enumeration.
        var providers = ids.Select(id => (IAnalyticsProvider)new Recording(id.TrimEnd('!'), calls) { Broken = id.EndsWith('!') }).ToList();
        return (new AnalyticsService(providers, new EngineLog(new ILogSink[] { log })), calls, log);
    }

    [Fact]
    public void EveryCallReachesEveryProviderInListOrderWithItsArgumentsUnchanged()
    {
        var (service, calls, _) = Fan("a", "b");
        service.LogEvent(CommonEvents.BOOT_DONE);
        service.LogEvent(KelvoEvents.LEVEL_UP, KelvoEvents.COUNT, 3);
        service.LogEvent(KelvoEvents.LEVEL_UP, KelvoEvents.EXP, 2.5f);
        service.SetPlayerParameter("vip", true, setOnce: true);
        service.LogInAppPurchase(CommonEvents.INAPP_ITEM, "t1", "gems", 0.99, "EUR", "r", "s");

        // The entries alternate between a and b because one call reaches the whole list before the
        // next call starts. SetPlayerParameter on the service arrives as SetPlayerProperty on the
        // provider.
        Assert.Equal(
            new[]
            {
                "a:LogEvent(boot_done)", "b:LogEvent(boot_done)",
                "a:LogEvent(level_up,count,3i)", "b:LogEvent(level_up,count,3i)",
                "a:LogEvent(level_up,exp,2.5f)", "b:LogEvent(level_up,exp,2.5f)",
                "a:SetPlayerProperty(vip,True,True)", "b:SetPlayerProperty(vip,True,True)",
                "a:LogInAppPurchase(inapp_item,t1,gems,0.99,EUR,r,s)", "b:LogInAppPurchase(inapp_item,t1,gems,0.99,EUR,r,s)",
            },
            calls);
    }

    [Theory]
    [InlineData(1899, false)]
    [InlineData(1900, true)]
    [InlineData(1987, true)]
    public void ABirthYearBefore1900ReachesNoProvider(int year, bool forwarded)
    {
        var (service, calls, _) = Fan("a", "b");
        service.SetBirthYear(year);
        // Two providers give two entries when the year is passed on. 1900 is the first accepted
        // year, so 1899 leaves the list empty.
        Assert.Equal(forwarded ? 2 : 0, calls.Count);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("f", true)]
    public void AnEmptyGenderReachesNoProvider(string? gender, bool forwarded)
    {
        var (service, calls, _) = Fan("a", "b");
        service.SetGender(gender!);
        Assert.Equal(forwarded ? new[] { "a:SetGender(f)", "b:SetGender(f)" } : Array.Empty<string>(), calls);
    }

    [Fact]
    public void AFailingProviderIsLoggedAndTheOthersStillGetTheCall()
    {
        var (service, calls, log) = Fan("a", "broken!", "c");
        service.LogEvent(CommonEvents.APP_LAUNCH);

        Assert.Equal(new[] { "a:LogEvent(app_launch)", "broken:LogEvent(app_launch)", "c:LogEvent(app_launch)" }, calls);
        // The message names the provider by its class, Recording, and not by its id "broken",
        // followed by the operation that failed.
        Assert.True(log.Contains(LogLevel.Error, "Analytics provider Recording failed in LogEvent"));
    }

    [Fact]
    public void TheInstalledServiceHearsPauseAndFocusThroughTheSceneBehaviour()
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSinks = new ILogSink[] { log } });
        var calls = new List<string>();
        var container = new DiContainer(world);
        // The service takes a log in its constructor, so the container needs one to hand out.
        container.BindInstance(world.Log);
        container.Bind<IAnalyticsProvider>().FromInstance(new Recording("only", calls));
        container.Install<AnalyticsInstaller>();

        // AddComponent does not involve this container, so the behaviour is injected by hand
        // before any event is raised.
        var events = world.CreateGameObject("Analytics").AddComponent<AnalyticsApplicationEvents>();
        container.Inject(events);
        world.Application.RaisePause(true);
        world.Application.RaiseFocus(false);

        Assert.Equal(new[] { "only:OnApplicationPause(True)", "only:OnApplicationFocus(False)" }, calls);
        // Resolving twice must give one shared service, not a new one per request.
        Assert.Same(container.Resolve<AnalyticsService>(), container.Resolve<AnalyticsService>());
    }

    [Fact]
    public void WithNoProviderEveryCallDoesNothing()
    {
        var (service, calls, log) = Fan();
        service.LogEvent("x", new Dictionary<string, object> { ["k"] = 1 });
        service.SetBirthYear(2000);
        service.OnApplicationPause(true);
        Assert.Empty(calls);
        // An empty provider list is a normal setup and must not leave even a warning in the log.
        Assert.Empty(log.Lines);
    }
}
