using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the services of saving.</summary>
public sealed class SaveInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
