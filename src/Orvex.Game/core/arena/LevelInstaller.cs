using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the arena's boot operation, the arena service and the arena console commands (made at once).</summary>
public sealed class LevelInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IBootOperation>().To<LoadArenaBootOperation>().AsSingle();
        Container.Bind<ArenaService>().AsSingle();
        Container.Bind<ArenaConsoleCommands>().AsSingle().NonLazy();
    }
}
