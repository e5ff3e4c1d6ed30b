/*
 * Checks how a Feature passes the calls of each phase on to its members. Small recording systems
 * write to a shared log or to a list of their own, and the tests compare the recorded lines with
 * the expected sequence. Nested features are used throughout, because a feature is itself a member
 * and has to hand calls down in its own place in the order.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class FeatureTests
{
    sealed class Recorder : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        readonly string _name;
        readonly List<string> _log;

        public Recorder(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public void Initialize() => _log.Add("init " + _name);
        public void Execute() => _log.Add("execute " + _name);
        public void Cleanup() => _log.Add("cleanup " + _name);
        public void TearDown() => _log.Add("teardown " + _name);
    }

    sealed class CleanupOnly : ICleanupSystem
    {
        readonly List<string> _log;

        public CleanupOnly(List<string> log) => _log = log;

        public void Cleanup() => _log.Add("cleanup only");
    }

    sealed class CountingReactive : IReactiveSystem
    {
        public List<string> Calls { get; } = new();
        public void Execute() => Calls.Add("execute");
        public void Activate() => Calls.Add("activate");
        public void Deactivate() => Calls.Add("deactivate");
        public void Clear() => Calls.Add("clear");
    }

    sealed class Lists : Feature
    {
        /// <summary>
        /// Packs the four list sizes into one decimal number, initialize in the thousands down to
        /// tear-down in the units, so that one assert covers them together. The digits stay
        /// readable only while each list holds fewer than ten systems.
        /// </summary>
        public int Counts => _initializeSystems.Count * 1000 + _executeSystems.Count * 100 + _cleanupSystems.Count * 10 + _tearDownSystems.Count;
    }

    [Fact]
    public void PhasesRunInTheOrderOfAddingAndDescendIntoNestedFeatures()
    {
        var log = new List<string>();
        var nested = new Feature("ignored").Add(new Recorder("b", log));
        var root = new Feature().Add(new Recorder("a", log)).Add(nested).Add(new CleanupOnly(log));

        root.Initialize();
        root.Execute();
        root.Cleanup();
        root.TearDown();

        Assert.Equal(new[]
        {
            "init a", "init b", "execute a", "execute b", "cleanup a", "cleanup b", "cleanup only", "teardown a", "teardown b",
        }, log);
    }

    [Fact]
    public void AMemberStandsInTheListOfEveryPhaseItImplements()
    {
        var log = new List<string>();
        var feature = new Lists();
        feature.Add(new CleanupOnly(log));
        feature.Add(new Feature());

        // The cleanup-only system enters one list and the empty nested feature enters four, so the
        // sizes 1, 1, 2 and 1 give 1121.
        Assert.Equal(1121, feature.Counts);
    }

    [Fact]
    public void ReactiveSystemsAreActivatedDeactivatedAndClearedRecursively()
    {
        var inner = new CountingReactive();
        var outer = new CountingReactive();
        var root = new Feature().Add(outer).Add(new Feature().Add(inner));

        root.DeactivateReactiveSystems();
        root.ActivateReactiveSystems();
        root.ClearReactiveSystems();

        Assert.Equal(new[] { "deactivate", "activate", "clear" }, inner.Calls);
        Assert.Equal(inner.Calls, outer.Calls);
    }
}
