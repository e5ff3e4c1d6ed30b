/*
 * Fixes the wording of the errors the container raises for missing, ambiguous, circular and
 * uncreatable dependencies. The nested types are minimal receivers, each built to provoke one kind
 * of failure, and the two theories feed them in through TheoryData tables. Messages are compared
 * as full text, as a start or as a fragment, so a change of wording in the container has to be
 * matched here. Type names are expected with namespace and enclosing class.
 */
using Orvex.Engine.Injection;

namespace Orvex.Engine.Tests.Injection;

public class InjectionErrorTests
{
    public interface IWeapon
    {
    }

    public sealed class Sword : IWeapon
    {
    }

    public sealed class Bow : IWeapon
    {
    }

    public sealed class FieldNeedsWeapon
    {
        /// <summary>
        /// Private, so the message has to name a member that callers cannot see.
        /// </summary>
        [Inject]
        private IWeapon? _weapon = null;

        public IWeapon? Weapon => _weapon;
    }

    public sealed class InitNeedsWeapon
    {
        [Inject]
        public void Init(IWeapon weapon)
        {
        }
    }

    public sealed class ConstructorNeedsWeapon
    {
        /// <summary>
        /// The parameter is not called weapon as in Init, so the expected text shows that the name
        /// comes from the constructor itself.
        /// </summary>
        public ConstructorNeedsWeapon(IWeapon mainWeapon)
        {
        }
    }

    public sealed class OptionalNeedsWeapon
    {
        /// <summary>
        /// Optional excuses a missing binding; the ambiguity test shows that it does not excuse two
        /// matching ones.
        /// </summary>
        [Inject(Optional = true)]
        public IWeapon? Weapon;
    }

    /// <summary>
    /// Pairs a receiver with the phrase that describes its member. The phrase is inserted after
    /// "its " in the expected message, so it must read on from there.
    /// </summary>
    public static TheoryData<Type, string> Receivers => new()
    {
        { typeof(FieldNeedsWeapon), "field '_weapon'" },
        { typeof(InitNeedsWeapon), "parameter 'weapon' of method 'Init'" },
        { typeof(ConstructorNeedsWeapon), "parameter 'mainWeapon' of the constructor" },
    };

    [Theory]
    [MemberData(nameof(Receivers))]
    public void MissingDependencyNamesTargetMemberAndContract(Type receiver, string member)
    {
        // Left empty, so the first dependency looked up is already missing.
        var container = new DiContainer();

        var error = Assert.Throws<InjectionException>(() => container.Instantiate(receiver));

        Assert.Equal(
            $"Cannot inject Orvex.Engine.Tests.Injection.InjectionErrorTests.{receiver.Name}: its {member} needs "
            + "Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon, and nothing is bound to it in this container or its parents.",
            error.Message);
    }

    [Fact]
    public void MissingDirectResolveNamesContractAndId()
    {
        var container = new DiContainer();

        var plain = Assert.Throws<InjectionException>(() => container.Resolve<IWeapon>());
        var identified = Assert.Throws<InjectionException>(() => container.ResolveId<IWeapon>("Spare"));

        Assert.Equal(
            "Cannot resolve Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon: nothing is bound to it in this container or its parents.",
            plain.Message);
        // A string id is shown in quotes after the contract.
        Assert.Contains("IWeapon with id \"Spare\"", identified.Message);
    }

    [Fact]
    public void SeveralCandidatesForOneNameTheContractAndTheCandidates()
    {
        var container = new DiContainer();
        container.Bind<IWeapon>().To<Sword>().AsSingle();
        // Binding the same contract twice is allowed; the conflict shows only when one object is
        // requested.
        container.Bind<IWeapon>().FromInstance(new Bow());

        var direct = Assert.Throws<InjectionException>(() => container.Resolve<IWeapon>());
        var injected = Assert.Throws<InjectionException>(() => container.Instantiate<FieldNeedsWeapon>());
        // With no binding the field would just stay null, but two candidates leave the choice
        // open, so this throws as well.
        var optional = Assert.Throws<InjectionException>(() => container.Instantiate<OptionalNeedsWeapon>());

        // Candidates are listed in binding order: a type binding by its type, an instance binding
        // as "instance of" and the type of the object. The text ends with the ways out: bind once,
        // use ids or ask for a list.
        Assert.Equal(
            "Cannot resolve one Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon: 2 bindings of "
            + "Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon match in one container "
            + "(Orvex.Engine.Tests.Injection.InjectionErrorTests.Sword, instance of Orvex.Engine.Tests.Injection.InjectionErrorTests.Bow). "
            + "Bind it once, tell the bindings apart with WithId, or ask for List<Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon>.",
            direct.Message);
        // The injected form differs from the direct one only at the start, where it names receiver
        // and member, so the start is enough to check.
        Assert.StartsWith(
            "Cannot inject Orvex.Engine.Tests.Injection.InjectionErrorTests.FieldNeedsWeapon: its field '_weapon' needs one "
            + "Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon, but 2 bindings",
            injected.Message);
        Assert.Contains("2 bindings", optional.Message);
    }

    [Fact]
    public void TwoInstancesOfOneTypeInOneContainerNameTheTypeWhenOneIsAsked()
    {
        var container = new DiContainer();
        container.BindInstance(new Sword());
        container.BindInstance(new Sword());

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Sword>());

        Assert.StartsWith("Cannot resolve one Orvex.Engine.Tests.Injection.InjectionErrorTests.Sword: 2 bindings", error.Message);
        // The same two bindings are fine when a list is asked for.
        Assert.Equal(2, container.ResolveAll<Sword>().Count);
    }

    [Fact]
    public void SameContractInParentAndChildIsNoAmbiguity()
    {
        var root = new DiContainer();
        root.Bind<IWeapon>().To<Sword>().AsSingle();
        var child = root.CreateSubContainer();
        // Candidates are counted within one container, so the child's binding shadows the parent's
        // and no conflict arises.
        child.Bind<IWeapon>().To<Bow>().AsSingle();

        Assert.IsType<Bow>(child.Resolve<IWeapon>());
    }

    public sealed class Chicken
    {
        public Chicken(Egg egg)
        {
        }
    }

    public sealed class Egg
    {
        public Egg(Chicken chicken)
        {
        }
    }

    [Fact]
    public void ConstructorCycleIsReportedWithItsPath()
    {
        var container = new DiContainer();
        container.Bind<Chicken>().AsSingle();
        // Transient, so no stored Egg could end the cycle. Resolving Chicken needs an Egg, which
        // needs a Chicken that is still being built, and the path in the message repeats that type
        // at its end.
        container.Bind<Egg>().AsTransient();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Chicken>());

        Assert.Equal(
            "Circular dependency while creating Orvex.Engine.Tests.Injection.InjectionErrorTests.Chicken: "
            + "Orvex.Engine.Tests.Injection.InjectionErrorTests.Chicken -> Orvex.Engine.Tests.Injection.InjectionErrorTests.Egg -> "
            + "Orvex.Engine.Tests.Injection.InjectionErrorTests.Chicken.",
            error.Message);
    }

    public sealed class TwoEqualConstructors
    {
        /// <summary>
        /// Ties with the other constructor at one parameter. Neither is marked [Inject], so there
        /// is no rule to choose by.
        /// </summary>
        public TwoEqualConstructors(Sword sword)
        {
        }

        public TwoEqualConstructors(Bow bow)
        {
        }
    }

    public sealed class NoPublicConstructor
    {
        /// <summary>
        /// Private and unmarked, so the container does not use it; with [Inject] it would be a
        /// candidate.
        /// </summary>
        private NoPublicConstructor()
        {
        }
    }

    /// <summary>
    /// Pairs a type with the start of its message. The open List&lt;&gt; is expected as
    /// List&lt;T&gt;, with its own parameter name.
    /// </summary>
    public static TheoryData<Type, string> Uncreatable => new()
    {
        { typeof(IWeapon), "Cannot create Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon: it is abstract or an interface." },
        { typeof(TwoEqualConstructors), "Cannot create Orvex.Engine.Tests.Injection.InjectionErrorTests.TwoEqualConstructors: several public constructors take 1 parameters." },
        { typeof(NoPublicConstructor), "Cannot create Orvex.Engine.Tests.Injection.InjectionErrorTests.NoPublicConstructor: it has no public constructor and none marked [Inject]." },
        { typeof(List<>), "Cannot create System.Collections.Generic.List<T>: it is an open generic type." },
    };

    [Theory]
    [MemberData(nameof(Uncreatable))]
    public void TypesTheContainerCannotCreateAreNamed(Type type, string start)
    {
        // Nothing is bound, but these types fail for what they are, not for a missing dependency.
        var error = Assert.Throws<InjectionException>(() => new DiContainer().Instantiate(type));

        Assert.StartsWith(start, error.Message);
    }

    [Fact]
    public void GenericReceiverIsNamedAsWrittenInCode()
    {
        // Fails because Sword is not bound. The nested generic argument checks that names are
        // written with angle brackets at every level, not in the reflection form with a backtick
        // and a count.
        var error = Assert.Throws<InjectionException>(() => new DiContainer().Instantiate<Holder<List<IWeapon>>>());

        Assert.StartsWith(
            "Cannot inject Orvex.Engine.Tests.Injection.InjectionErrorTests.Holder<System.Collections.Generic.List<Orvex.Engine.Tests.Injection.InjectionErrorTests.IWeapon>>: its field 'Value'",
            error.Message);
    }

    public sealed class Holder<T>
    {
        [Inject]
        public Sword? Value;

        /// <summary>
        /// Has no [Inject], so it is not a dependency, and the error names Value instead.
        /// </summary>
        public T? Unused;
    }
}
