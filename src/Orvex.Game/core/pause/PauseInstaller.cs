using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the one pause service, made when the core scene's container finishes installing.</summary>
public sealed class PauseInstaller : AssetInstaller
{
    public override void InstallBindings() => Container.Bind<PauseService>().AsSingle().NonLazy();
}
