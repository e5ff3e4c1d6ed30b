using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the game-state service, one per container that runs this installer.</summary>
public sealed class GameStateInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<GameStateService>().AsSingle();
    }
}
