using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the player service, made when first needed, and the player's console command.</summary>
public sealed class PlayerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<PlayerService>().AsSingle();
        Container.Bind<PlayerConsoleCommands>().AsSingle().NonLazy();
    }
}
