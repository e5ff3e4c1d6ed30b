/*
 * Binds SpawnerService as a single instance, shared by the systems that inject it.
 */
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the spawner service.</summary>
public sealed class SpawnerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<SpawnerService>().AsSingle();
    }
}
