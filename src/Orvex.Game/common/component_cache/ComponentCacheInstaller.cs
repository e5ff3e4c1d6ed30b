using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Binds the component cache, one instance made on first request.</summary>
public sealed class ComponentCacheInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ComponentCache>().AsSingle();
    }
}
