using Orvex.Engine.Scenes;

namespace Orvex.Engine.Injection;

/// <summary>An installer that is a scene behaviour, listed on a <see cref="SceneContext"/>, which injects it and runs it into its container.</summary>
public abstract class BehaviourInstaller : Behaviour, IInstaller
{
    [Inject]
    private DiContainer? _container = null;

    /// <summary>The container this installer runs into.</summary>
    protected DiContainer Container =>
        _container ?? throw new InjectionException($"{TypeNames.Of(GetType())} has no container: list it on a scene context or run it through DiContainer.Install.");

    public abstract void InstallBindings();
}
