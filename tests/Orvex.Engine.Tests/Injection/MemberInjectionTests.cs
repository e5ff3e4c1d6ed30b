/*
 * Checks how the container fills [Inject] members of an object, whether it was built by the
 * container or passed to Inject. Fields of the whole class chain are set first, private ones
 * included, and then the Init methods run from base to derived. Three system classes form such a
 * chain and write to a shared Journal, which shows the order. Further tests cover repeated
 * injection, overridden methods, optional members, ids, receiver conditions and references in a
 * circle.
 */
using Orvex.Engine.Injection;

namespace Orvex.Engine.Tests.Injection;

public class MemberInjectionTests
{
    public sealed class Journal
    {
        public List<string> Entries { get; } = new();
    }

    public sealed class Timer
    {
    }

    public sealed class Storage
    {
    }

    public class BaseSystem
    {
        /// <summary>
        /// Private to the base class, so it is not among the members reflection returns for
        /// LeafSystem; the container has to visit each base type.
        /// </summary>
        [Inject]
        private Journal? _journal = null;

        [Inject]
        private Timer? _baseTimer = null;

        public Timer? BaseTimer => _baseTimer;

        public int BaseInits { get; private set; }

        protected Journal JournalSeen => _journal!;

        [Inject]
        private void Init(Storage storage)
        {
            BaseInits++;
            // Uses the injected journal, so fields must be set before this runs. The entry also
            // records whether the most derived class already has its field.
            _journal!.Entries.Add($"base Init, derived field set: {DerivedFieldSet()}");
        }

        protected virtual bool DerivedFieldSet() => false;
    }

    public class MiddleSystem : BaseSystem
    {
        [Inject]
        internal Storage? MiddleStorage = null;

        /// <summary>
        /// Shares its name with the base method but not its parameters, so it is a separate method
        /// and both are called.
        /// </summary>
        [Inject]
        protected void Init(Timer timer)
        {
            JournalSeen.Entries.Add("middle Init");
        }
    }

    public sealed class LeafSystem : MiddleSystem
    {
        [Inject]
        public Timer? LeafTimer;

        public Storage? InitStorage { get; private set; }

        [Inject]
        public void Init(Storage storage, Timer timer)
        {
            InitStorage = storage;
            JournalSeen.Entries.Add("leaf Init");
        }

        /// <summary>
        /// Called from the base Init. It returns true only if the fields of the derived class were
        /// set before the first Init ran.
        /// </summary>
        protected override bool DerivedFieldSet() => LeafTimer is not null;
    }

    /// <summary>
    /// Gives each test fresh services. Timer and Storage are singles, so a later Resolve returns
    /// the very objects that were injected.
    /// </summary>
    private static (DiContainer Container, Journal Journal) ContainerWithServices()
    {
        var container = new DiContainer();
        var journal = new Journal();
        container.BindInstance(journal);
        container.Bind<Timer>().AsSingle();
        container.Bind<Storage>().AsSingle();
        return (container, journal);
    }

    [Fact]
    public void FieldsOfEveryVisibilityAndBaseClassAreFilledBeforeInitsRunBaseFirst()
    {
        var (container, journal) = ContainerWithServices();
        var system = new LeafSystem();

        container.Inject(system);

        var timer = container.Resolve<Timer>();
        Assert.Same(timer, system.BaseTimer);
        Assert.Same(timer, system.LeafTimer);
        Assert.Same(container.Resolve<Storage>(), system.MiddleStorage);
        Assert.Same(container.Resolve<Storage>(), system.InitStorage);
        // One entry per Init, base first; "True" proves that LeafTimer was set before the base
        // Init ran.
        Assert.Equal(
            new[] { "base Init, derived field set: True", "middle Init", "leaf Init" },
            journal.Entries);
    }

    [Fact]
    public void ReinjectionStoresTheSameReferencesAgain()
    {
        var (container, journal) = ContainerWithServices();
        var system = new LeafSystem();

        container.Inject(system);
        var firstTimer = system.LeafTimer;
        container.Inject(system);
        container.Inject(system);

        Assert.Same(firstTimer, system.LeafTimer);
        Assert.Same(firstTimer, system.BaseTimer);
        // Injection is not skipped the second time: 3 calls run each of the 3 Inits again, which
        // makes 9 entries.
        Assert.Equal(3, system.BaseInits);
        Assert.Equal(9, journal.Entries.Count);
    }

    [Fact]
    public void InstantiateRunsConstructorThenFieldsThenInits()
    {
        var (container, journal) = ContainerWithServices();

        // LeafSystem is not bound; Instantiate creates it and then injects its members as Inject
        // does.
        var system = container.Instantiate<LeafSystem>();

        Assert.NotNull(system.LeafTimer);
        Assert.Equal("leaf Init", journal.Entries[^1]);
    }

    public class WithVirtualInit
    {
        public List<string> Calls { get; } = new();

        [Inject]
        protected virtual void Init(Timer timer)
        {
            Calls.Add("base");
        }
    }

    public sealed class OverridingInit : WithVirtualInit
    {
        /// <summary>
        /// Carries no [Inject] of its own, but is still called through the marked base method. One
        /// call leaves "override" and "base"; a second call would leave four entries.
        /// </summary>
        protected override void Init(Timer timer)
        {
            Calls.Add("override");
            base.Init(timer);
        }
    }

    [Fact]
    public void AnOverriddenInjectMethodIsCalledOnce()
    {
        var (container, _) = ContainerWithServices();
        var target = new OverridingInit();

        container.Inject(target);

        Assert.Equal(new[] { "override", "base" }, target.Calls);
    }

    public sealed class OptionalNeeds
    {
        [Inject(Optional = true)]
        public Timer? Timer = null;

        /// <summary>
        /// Starts with a value so a test can see that an unbound optional field is left alone and
        /// not set to null.
        /// </summary>
        [Inject(Optional = true)]
        public Storage Kept = new();

        public bool InitRan { get; private set; }

        /// <summary>
        /// Starts at -1 so that the 0 passed for an unbound optional int can be told from Init not
        /// having run.
        /// </summary>
        public int Number { get; private set; } = -1;

        [Inject]
        public void Init([Inject(Optional = true)] Journal? journal, [Inject(Optional = true)] int number)
        {
            // True only if Init ran without a journal, so it is false again once a Journal is
            // bound.
            InitRan = journal is null;
            Number = number;
        }
    }

    [Fact]
    public void OptionalMembersStayAsTheyAreWhenNothingIsBound()
    {
        var container = new DiContainer();
        var target = new OptionalNeeds();
        var kept = target.Kept;

        container.Inject(target);

        Assert.Null(target.Timer);
        Assert.Same(kept, target.Kept);
        Assert.True(target.InitRan);
        // A field can keep its value, but a parameter needs one, so the default of its type is
        // passed: null for the journal, 0 for the number.
        Assert.Equal(0, target.Number);
    }

    [Fact]
    public void OptionalMembersAreFilledWhenBound()
    {
        var (container, _) = ContainerWithServices();
        var target = new OptionalNeeds();

        container.Inject(target);

        Assert.Same(container.Resolve<Timer>(), target.Timer);
        Assert.Same(container.Resolve<Storage>(), target.Kept);
        Assert.False(target.InitRan);
    }

    public sealed class IdentifiedFields
    {
        [Inject(Id = "WorldUI")]
        public Storage? WorldUi;

        [Inject]
        public Storage? Plain;
    }

    [Fact]
    public void IdentifiedFieldGetsTheIdentifiedBinding()
    {
        var container = new DiContainer();
        var plain = new Storage();
        var world = new Storage();
        container.BindInstance(plain);
        // Same type as the plain instance, but the id keeps the two apart, so the unmarked field
        // has just one match.
        container.BindInstance(world).WithId("WorldUI");

        var target = container.Instantiate<IdentifiedFields>();

        Assert.Same(world, target.WorldUi);
        Assert.Same(plain, target.Plain);
    }

    public sealed class PoolService
    {
        public PoolService(Transform root)
        {
            Root = root;
        }

        public Transform Root { get; }
    }

    public sealed class Transform
    {
    }

    public sealed class Consumer
    {
        [Inject(Optional = true)]
        public Transform? Root;
    }

    [Fact]
    public void ConditionalInstanceReachesOnlyItsReceiver()
    {
        var container = new DiContainer();
        var root = new Transform();
        // Without the condition, this Transform would also be injected into Consumer.
        container.BindInstance(root).WhenInjectedInto<PoolService>();
        container.Bind<PoolService>().AsSingle().NonLazy();

        Assert.Same(root, container.Resolve<PoolService>().Root);
        // The binding does not apply to Consumer, which counts as nothing bound, and the optional
        // field stays null instead of raising an error.
        Assert.Null(container.Instantiate<Consumer>().Root);
    }

    public sealed class PingService
    {
        [Inject]
        public PongService? Pong;
    }

    public sealed class PongService
    {
        [Inject]
        public PingService? Ping;
    }

    [Fact]
    public void TwoSinglesMayReferToEachOtherThroughFields()
    {
        var container = new DiContainer();
        container.Bind<PingService>().AsSingle();
        container.Bind<PongService>().AsSingle();

        var ping = container.Resolve<PingService>();

        // Works because fields are filled after construction, so PongService can be given the
        // PingService that is still being injected. The same circle through constructors could not
        // be resolved.
        Assert.Same(ping, ping.Pong!.Ping);
    }
}
