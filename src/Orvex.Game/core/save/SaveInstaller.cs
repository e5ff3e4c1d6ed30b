using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the save service, made only when something asks for it.</summary>
public sealed class SaveInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<SaveService>().AsSingle();
    }
}
