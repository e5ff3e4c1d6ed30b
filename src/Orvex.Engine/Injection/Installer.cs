namespace Orvex.Engine.Injection;

/// <summary>A plain installer class, created and run by a container (<see cref="DiContainer.Install{TInstaller}"/>), which it binds into.</summary>
public abstract class Installer : IInstaller
{
    [Inject]
    private DiContainer? _container = null;

    /// <summary>The container this installer runs into.</summary>
    protected DiContainer Container =>
        _container ?? throw new InjectionException($"{TypeNames.Of(GetType())} has no container: run it through DiContainer.Install.");

    public abstract void InstallBindings();
}
