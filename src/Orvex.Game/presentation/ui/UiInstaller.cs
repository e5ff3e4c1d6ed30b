using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the user-interface service, made as soon as the bindings are complete.</summary>
public sealed class UiInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<UiService>().AsSingle().NonLazy();
    }
}
