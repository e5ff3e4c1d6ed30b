namespace Orvex.Engine.Injection;

/// <summary>
/// An installer that is a data asset: an authored object handed to a project or scene context, which injects it
/// and runs it into its container.
/// </summary>
public abstract class AssetInstaller : IInstaller
{
    [Inject]
    private DiContainer? _container = null;

    /// <summary>The container this installer runs into.</summary>
    protected DiContainer Container =>
        _container ?? throw new InjectionException($"{TypeNames.Of(GetType())} has no container: run it through DiContainer.Install.");

    public abstract void InstallBindings();
}
