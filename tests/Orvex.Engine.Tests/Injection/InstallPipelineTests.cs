/*
 * Checks the order of work in an install: installers run first, then objects queued for injection,
 * then bindings marked NonLazy are created. Constructors, Init methods and installers write to one
 * Journal, and the tests compare its entries as a sequence. Entries that include IsInstalling also
 * show in which phase the step ran. An install started inside another one runs its installer at
 * once but leaves the later phases to the outermost install.
 */
using Orvex.Engine.Injection;

namespace Orvex.Engine.Tests.Injection;

public class InstallPipelineTests
{
    public sealed class Journal
    {
        public List<string> Entries { get; } = new();
    }

    public sealed class EagerA
    {
        public EagerA(Journal journal)
        {
            journal.Entries.Add("create A");
        }
    }

    public sealed class EagerB
    {
        public EagerB(Journal journal)
        {
            journal.Entries.Add("create B");
        }
    }

    /// <summary>
    /// Its constructor writes to the journal, so a missing "create lazy" entry proves that no
    /// object was built.
    /// </summary>
    public sealed class Lazy
    {
        public Lazy(Journal journal)
        {
            journal.Entries.Add("create lazy");
        }
    }

    public sealed class QueuedObject
    {
        private readonly string _name;

        public QueuedObject(string name)
        {
            _name = name;
        }

        /// <summary>
        /// Runs when the object is injected, not when it is queued, so the recorded IsInstalling
        /// value tells the phase.
        /// </summary>
        [Inject]
        private void Init(Journal journal, DiContainer container)
        {
            journal.Entries.Add($"inject {_name}, installing {container.IsInstalling}");
        }
    }

    public sealed class RecordingInstaller : IInstaller
    {
        private readonly Journal _journal;
        private readonly string _name;
        private readonly Action<DiContainer> _bind;

        public RecordingInstaller(Journal journal, string name, Action<DiContainer> bind)
        {
            _journal = journal;
            _name = name;
            _bind = bind;
        }

        /// <summary>
        /// Filled by the container before InstallBindings, which relies on it; the installer itself
        /// is created by the test and not by the container.
        /// </summary>
        [Inject]
        private DiContainer? _container = null;

        public void InstallBindings()
        {
            _journal.Entries.Add($"install {_name}, installing {_container!.IsInstalling}");
            _bind(_container);
        }
    }

    [Fact]
    public void PipelineRunsInstallersThenQueuedInjectionsThenNonLazyInBindingOrder()
    {
        var journal = new Journal();
        var container = new DiContainer();
        var first = new RecordingInstaller(journal, "first", c =>
        {
            c.BindInstance(journal);
            // EagerB is bound before EagerA so that binding order and alphabetical order give
            // different results.
            c.Bind<EagerB>().AsSingle().NonLazy();
            // Neither NonLazy nor requested by anything, so "create lazy" must not appear in the
            // journal.
            c.Bind<Lazy>().AsSingle();
            c.QueueForInject(new QueuedObject("one"));
        });
        var second = new RecordingInstaller(journal, "second", c =>
        {
            c.Bind<EagerA>().AsSingle().NonLazy();
            var two = new QueuedObject("two");
            c.QueueForInject(two);
            c.QueueForInject(new QueuedObject("three"));
            // Queued a second time, yet injected once, at its first place before "three".
            c.QueueForInject(two);
        });

        container.Install(new IInstaller[] { first, second });

        Assert.Equal(
            new[]
            {
                "install first, installing True",
                "install second, installing True",
                "inject one, installing False",
                "inject two, installing False",
                "inject three, installing False",
                "create B",
                "create A",
            },
            journal.Entries);
        Assert.False(container.IsInstalling);
    }

    [Fact]
    public void QueueForInjectOutsideAnInstallInjectsAtOnce()
    {
        var journal = new Journal();
        var container = new DiContainer();
        container.BindInstance(journal);

        // No install is running, so there is no later phase to wait for and the entry is written
        // during this call.
        container.QueueForInject(new QueuedObject("now"));

        Assert.Equal(new[] { "inject now, installing False" }, journal.Entries);
    }

    [Fact]
    public void NonLazySingleIsCreatedOnceAndSharedAfterwards()
    {
        var journal = new Journal();
        var container = new DiContainer();
        container.BindInstance(journal);

        container.Install(new RecordingInstaller(journal, "only", c => c.Bind<EagerA>().AsSingle().NonLazy()));
        var resolved = container.Resolve<EagerA>();
        // Finishing another install must not create the earlier NonLazy single again, so "create
        // A" stays a single entry.
        container.Install(new RecordingInstaller(journal, "again", _ => { }));

        Assert.Same(resolved, container.Resolve<EagerA>());
        Assert.Single(journal.Entries, entry => entry == "create A");
    }

    public sealed class FeatureInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<Lazy>().AsSingle().NonLazy();
            // Needs a Journal that is already bound. When nested, it resolves the one TopInstaller
            // bound just before, while the install is still running.
            Container.Resolve<Journal>().Entries.Add($"feature installer, installing {Container.IsInstalling}");
        }
    }

    public sealed class TopInstaller : AssetInstaller
    {
        public override void InstallBindings()
        {
            var journal = new Journal();
            Container.BindInstance(journal);
            // Runs FeatureInstaller within this call, so its entry comes before the next line's.
            // Its NonLazy binding waits until the outer install ends, which puts "create lazy"
            // last.
            Container.Install<FeatureInstaller>();
            journal.Entries.Add("after feature installer");
        }
    }

    [Fact]
    public void InstallCreatesTheInstallerThroughTheContainerAndRunsItAtOnce()
    {
        var container = new DiContainer();

        container.Install(new TopInstaller());

        Assert.Equal(
            new[] { "feature installer, installing True", "after feature installer", "create lazy" },
            container.Resolve<Journal>().Entries);
    }

    [Fact]
    public void InstallOfAnInstallerTypeOnAnIdleContainerIsAWholeInstall()
    {
        var container = new DiContainer();
        var journal = new Journal();
        container.BindInstance(journal);

        // With no install around it, this call goes through all the phases itself, so the NonLazy
        // object exists when it returns.
        container.Install<FeatureInstaller>();

        Assert.Equal(new[] { "feature installer, installing True", "create lazy" }, journal.Entries);
        Assert.False(container.IsInstalling);
    }

    [Fact]
    public void AFailingInstallEndsInstallingAndDropsTheQueue()
    {
        var journal = new Journal();
        var container = new DiContainer();
        container.BindInstance(journal);
        var failing = new RecordingInstaller(journal, "failing", c =>
        {
            // Queued before the throw, so there is something to drop.
            c.QueueForInject(new QueuedObject("dropped"));
            throw new InvalidOperationException("broken installer");
        });

        // The installer's own exception comes through unwrapped, since Assert.Throws accepts just
        // the exact type.
        Assert.Throws<InvalidOperationException>(() => container.Install(failing));

        Assert.False(container.IsInstalling);
        Assert.DoesNotContain(journal.Entries, entry => entry.StartsWith("inject", StringComparison.Ordinal));
    }
}
