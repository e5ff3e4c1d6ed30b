using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the player service, made when first needed.</summary>
public sealed class PlayerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<PlayerService>().AsSingle();
    }
}
