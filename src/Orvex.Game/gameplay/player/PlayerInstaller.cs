using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the player service.</summary>
public sealed class PlayerInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
