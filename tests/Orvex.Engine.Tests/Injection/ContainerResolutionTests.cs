/*
 * Pins down how the container picks a binding for a request and which object it hands out. A
 * request is matched by contract, id and receiver, first in the container asked and then in its
 * ancestors, and the binding found decides whether an object is shared or new. The small nested
 * classes act as probes: they store what their constructor received, so a test can see which
 * binding was used. Each test builds its own containers, so no state passes between tests.
 */
using Orvex.Engine.Injection;

namespace Orvex.Engine.Tests.Injection;

public class ContainerResolutionTests
{
    public interface IClock
    {
    }

    public sealed class GameClock : IClock
    {
    }

    public sealed class MenuClock : IClock
    {
    }

    public sealed class Counter
    {
        /// <summary>
        /// Raised by the constructor of Counted, so a test can tell when and how often the
        /// container built one.
        /// </summary>
        public int Created { get; set; }
    }

    public sealed class Counted
    {
        public Counted(Counter counter)
        {
            counter.Created++;
        }
    }

    public sealed class NeedsClock
    {
        public NeedsClock(IClock clock)
        {
            Clock = clock;
        }

        public IClock Clock { get; }
    }

    public sealed class OtherNeedsClock
    {
        public OtherNeedsClock(IClock clock)
        {
            Clock = clock;
        }

        public IClock Clock { get; }
    }

    public sealed class NeedsContainer
    {
        public NeedsContainer(DiContainer container)
        {
            Container = container;
        }

        public DiContainer Container { get; }
    }

    [Fact]
    public void ChildResolvesThroughItsAncestorsButParentDoesNotSeeChild()
    {
        var root = new DiContainer();
        var middle = root.CreateSubContainer();
        var leaf = middle.CreateSubContainer();
        var clock = new GameClock();
        root.Bind<IClock>().FromInstance(clock);
        leaf.Bind<Counter>().AsSingle();

        Assert.Same(clock, leaf.Resolve<IClock>());
        Assert.Same(clock, middle.Resolve<IClock>());
        // The search goes from middle up to root and never down, so the binding in leaf is not
        // found. TryResolve answers null where Resolve would throw.
        Assert.Null(middle.TryResolve<Counter>());
        Assert.Same(middle, leaf.Parent);
    }

    [Fact]
    public void NearestBindingShadowsTheAncestors()
    {
        var root = new DiContainer();
        var child = root.CreateSubContainer();
        root.Bind<IClock>().To<GameClock>().AsSingle();
        child.Bind<IClock>().To<MenuClock>().AsSingle();

        Assert.IsType<MenuClock>(child.Resolve<IClock>());
        Assert.IsType<GameClock>(root.Resolve<IClock>());
        // NeedsClock has no binding here. Instantiate builds it anyway and takes its arguments
        // from the container it was called on.
        Assert.IsType<MenuClock>(child.Instantiate<NeedsClock>().Clock);
    }

    [Fact]
    public void AnObjectOfAParentBindingIsBuiltWithTheParentsBindings()
    {
        var root = new DiContainer();
        var child = root.CreateSubContainer();
        root.Bind<IClock>().To<GameClock>().AsSingle();
        root.Bind<NeedsClock>().AsSingle();
        root.Bind<NeedsContainer>().AsSingle();
        child.Bind<IClock>().To<MenuClock>().AsSingle();

        // The binding sits in root, so root builds the object and sees its own GameClock, although
        // the request came through child. Otherwise a shared object would depend on which child
        // asked first.
        Assert.IsType<GameClock>(child.Resolve<NeedsClock>().Clock);
        Assert.Same(root, child.Resolve<NeedsContainer>().Container);
        // Instantiate, unlike Resolve, builds in the called container, so the injected container
        // is child. DiContainer itself needs no binding.
        Assert.Same(child, child.Instantiate<NeedsContainer>().Container);
    }

    [Fact]
    public void SingleIsLazyAndSharedTransientIsNewEachTime()
    {
        var container = new DiContainer();
        var counter = new Counter();
        container.BindInstance(counter);
        container.Bind<Counted>().AsSingle();
        container.Bind<GameClock>().AsTransient();
        // No scope is given here; the last assertion shows that this behaves like AsTransient.
        container.Bind<MenuClock>().ToSelf();

        // Still 0 because a binding alone creates nothing; the first Resolve raises it to 1 and
        // the second reuses the object.
        Assert.Equal(0, counter.Created);
        var first = container.Resolve<Counted>();
        Assert.Same(first, container.Resolve<Counted>());
        Assert.Equal(1, counter.Created);
        Assert.NotSame(container.Resolve<GameClock>(), container.Resolve<GameClock>());
        Assert.NotSame(container.Resolve<MenuClock>(), container.Resolve<MenuClock>());
    }

    [Fact]
    public void BindInstanceUsesTheRuntimeTypeOnly()
    {
        var container = new DiContainer();
        // Declared as the interface on purpose: the contract is taken from the object, GameClock,
        // not from the variable's type.
        IClock clock = new GameClock();
        container.BindInstance(clock);

        Assert.Same(clock, container.Resolve<GameClock>());
        Assert.Null(container.TryResolve<IClock>());
        Assert.Empty(container.ResolveAll<IClock>());
    }

    [Fact]
    public void IdentifiedAndPlainBindingsAnswerOnlyTheirOwnRequests()
    {
        var container = new DiContainer();
        var plain = new GameClock();
        var menu = new MenuClock();
        container.Bind<IClock>().FromInstance(plain);
        container.Bind<IClock>().WithId("Menu").FromInstance(menu);
        container.Bind<IClock>().WithId(7).To<GameClock>().AsSingle();

        Assert.Same(plain, container.Resolve<IClock>());
        Assert.Same(menu, container.ResolveId<IClock>("Menu"));
        Assert.IsType<GameClock>(container.ResolveId<IClock>(7));
        // The binding with id 7 makes its own GameClock, so it must differ from the plain instance
        // of the same type.
        Assert.NotSame(plain, container.ResolveId<IClock>(7));
        // An unknown id does not fall back to the plain binding.
        Assert.Throws<InjectionException>(() => container.ResolveId<IClock>("Nothing"));
    }

    [Fact]
    public void ReceiverConditionLimitsTheBindingAndWinsOverAGeneralOne()
    {
        var container = new DiContainer();
        // While this is the only binding, a receiver other than NeedsClock finds nothing at all.
        container.Bind<IClock>().To<MenuClock>().AsSingle().WhenInjectedInto<NeedsClock>();

        Assert.IsType<MenuClock>(container.Instantiate<NeedsClock>().Clock);
        Assert.Throws<InjectionException>(() => container.Instantiate<OtherNeedsClock>());
        // A direct request has no receiver, so a binding with a receiver condition cannot match
        // it.
        Assert.Null(container.TryResolve<IClock>());

        // Now two bindings match a request from NeedsClock. The conditional one wins instead of
        // the pair being reported as ambiguous, and the general one serves the rest.
        container.Bind<IClock>().To<GameClock>().AsSingle();

        Assert.IsType<MenuClock>(container.Instantiate<NeedsClock>().Clock);
        Assert.IsType<GameClock>(container.Instantiate<OtherNeedsClock>().Clock);
        Assert.IsType<GameClock>(container.Resolve<IClock>());
    }

    [Fact]
    public void InstanceBindingTakesIdAndCondition()
    {
        var container = new DiContainer();
        var clock = new GameClock();
        // Both limits apply together: the request must carry the id "Root" and come from
        // NeedsIdentifiedClock.
        container.BindInstance(clock).WithId("Root").WhenInjectedInto<NeedsIdentifiedClock>();

        Assert.Same(clock, container.Instantiate<NeedsIdentifiedClock>().Clock);
        // The id is right, but a direct request has no receiver, so the condition fails.
        Assert.Throws<InjectionException>(() => container.ResolveId<GameClock>("Root"));
    }

    public sealed class NeedsIdentifiedClock
    {
        public NeedsIdentifiedClock([Inject(Id = "Root")] GameClock clock)
        {
            Clock = clock;
        }

        public GameClock Clock { get; }
    }

    public interface IBootStep
    {
    }

    public sealed class FirstStep : IBootStep
    {
    }

    public sealed class SecondStep : IBootStep
    {
    }

    public sealed class ThirdStep : IBootStep
    {
    }

    public sealed class NeedsSteps
    {
        public NeedsSteps(List<IBootStep> steps)
        {
            Steps = steps;
        }

        public List<IBootStep> Steps { get; }

        /// <summary>
        /// Covers injection of a list through a field, next to the constructor path. It is not
        /// optional, yet an unbound contract does not make it fail.
        /// </summary>
        [Inject]
        public List<IBootStep>? FieldSteps;
    }

    [Fact]
    public void SeveralBindingsResolveAsAListInBindingOrder()
    {
        var container = new DiContainer();
        var second = new SecondStep();
        container.Bind<IBootStep>().To<FirstStep>().AsSingle();
        container.Bind<IBootStep>().FromInstance(second);
        container.Bind<IBootStep>().To<ThirdStep>().AsTransient();
        // Has an id, so it stays out of plain lists: they hold 3 items, not 4.
        container.Bind<IBootStep>().WithId("Other").To<ThirdStep>().AsSingle();

        var steps = container.Instantiate<NeedsSteps>();

        Assert.Collection(
            steps.Steps,
            step => Assert.IsType<FirstStep>(step),
            step => Assert.Same(second, step),
            step => Assert.IsType<ThirdStep>(step));
        Assert.Equal(3, steps.FieldSteps!.Count);
        // Lists follow the scope of each binding, so the single FirstStep is the same object in
        // separately requested lists.
        Assert.Same(steps.Steps[0], container.ResolveAll<IBootStep>()[0]);
        Assert.Single(container.Resolve<List<IBootStep>>(), step => step is ThirdStep);
    }

    [Fact]
    public void ListOfAContractNobodyBindsIsEmpty()
    {
        // A child container, so the parent is searched as well before the list comes out empty.
        var container = new DiContainer().CreateSubContainer();

        // For a list, no binding means an empty result and not an error, unlike a request for one
        // object.
        Assert.Empty(container.Instantiate<NeedsSteps>().Steps);
        Assert.Empty(container.ResolveAll<IBootStep>());
    }

    [Fact]
    public void ListComesFromTheNearestContainerThatBindsTheContract()
    {
        var root = new DiContainer();
        var child = root.CreateSubContainer();
        root.Bind<IBootStep>().To<FirstStep>().AsSingle();
        root.Bind<IBootStep>().To<SecondStep>().AsSingle();

        Assert.Equal(2, child.ResolveAll<IBootStep>().Count);

        // One binding in the child hides the parent's whole list; the two are not merged. The
        // child goes from 2 items to 1 while root keeps its 2.
        child.Bind<IBootStep>().To<ThirdStep>().AsSingle();

        Assert.IsType<ThirdStep>(Assert.Single(child.ResolveAll<IBootStep>()));
        Assert.Equal(2, root.ResolveAll<IBootStep>().Count);
    }

    public sealed class WideAndNarrow
    {
        public WideAndNarrow()
        {
            Used = "none";
        }

        public WideAndNarrow(IClock clock)
        {
            Used = "one";
        }

        public WideAndNarrow(IClock clock, Counter counter)
        {
            Used = "two";
        }

        public string Used { get; }
    }

    public sealed class MarkedConstructor
    {
        public MarkedConstructor(IClock clock, Counter counter)
        {
            Used = "two";
        }

        /// <summary>
        /// Private and with fewer parameters than the public constructor, so only the attribute can
        /// make the container choose it.
        /// </summary>
        [Inject]
        private MarkedConstructor(Counter counter)
        {
            Used = "marked";
        }

        public string Used { get; }
    }

    [Fact]
    public void ConstructorIsTheMarkedOneElseThePublicOneWithMostParameters()
    {
        var container = new DiContainer();
        container.Bind<IClock>().To<GameClock>().AsSingle();
        container.Bind<Counter>().AsSingle();

        // Constructors with 0, 1 and 2 parameters compete, and the one with 2 wins.
        Assert.Equal("two", container.Instantiate<WideAndNarrow>().Used);
        Assert.Equal("marked", container.Instantiate<MarkedConstructor>().Used);
    }

    [Fact]
    public void BindSelfWithoutScopeOnAnInterfaceFailsNamingIt()
    {
        var container = new DiContainer();
        // The binding is accepted without complaint; the error appears once an object has to be
        // created.
        container.Bind<IClock>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<IClock>());
        Assert.Contains("ContainerResolutionTests.IClock", error.Message);
        Assert.Contains("abstract or an interface", error.Message);
    }
}
