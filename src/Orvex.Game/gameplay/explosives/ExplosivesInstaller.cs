using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the explosives' console commands; not built yet.</summary>
public sealed class ExplosivesInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
