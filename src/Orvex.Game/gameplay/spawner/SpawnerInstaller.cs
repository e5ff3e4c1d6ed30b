using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the spawner service.</summary>
public sealed class SpawnerInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
