#nullable enable
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the explosives' console command, so that it exists from boot on.</summary>
public sealed class ExplosivesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ExplosivesConsoleCommands>().AsSingle().NonLazy();
    }
}
