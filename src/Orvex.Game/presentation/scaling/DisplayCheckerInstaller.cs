#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>Binds the display checker as one instance, sized from the world's screen when the scene installs.</summary>
public sealed class DisplayCheckerInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("DisplayCheckerInstaller needs a container of a world to read its screen size.");
        var screen = world.Ui().Screen;
        Container.Bind<IDisplayChecker>().FromInstance(new HorizontalDisplayChecker(screen.Width, screen.Height));
    }
}
