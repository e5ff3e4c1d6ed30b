using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Where the feature binds the analytics services.</summary>
public sealed class AnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
