using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Where the feature binds the component cache.</summary>
public sealed class ComponentCacheInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
