using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Where the feature binds the services of the scrolled lists.</summary>
public sealed class ScrolledListInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
