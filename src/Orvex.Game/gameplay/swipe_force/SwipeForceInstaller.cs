#nullable enable
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the swipe force's console commands, so that they exist from boot on.</summary>
public sealed class SwipeForceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<SwipeForceConsoleCommands>().AsSingle().NonLazy();
    }
}
