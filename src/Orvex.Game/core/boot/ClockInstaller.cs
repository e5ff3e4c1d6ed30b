using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>Binds the world's clocks, which the frame timer reads.</summary>
public sealed class ClockInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("ClockInstaller needs a container of a world.");
        Container.Bind<Clock>().FromInstance(world.Time);
    }
}
