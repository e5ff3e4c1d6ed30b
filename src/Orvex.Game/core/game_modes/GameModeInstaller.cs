using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the game-mode service, made when the install ends.</summary>
public sealed class GameModeInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<GameModeService>().AsSingle().NonLazy();
    }
}
