#nullable enable
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the fracture console commands, so that they exist from boot on.</summary>
public sealed class FracturedInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<FracuredConsoleCommands>().AsSingle().NonLazy();
    }
}
