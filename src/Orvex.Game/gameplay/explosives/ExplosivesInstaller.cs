using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the explosives' console commands.</summary>
public sealed class ExplosivesInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
