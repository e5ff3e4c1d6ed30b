using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>Binds the engine's world, its clocks and its log, for services that read them.</summary>
public sealed class WorldInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("WorldInstaller needs a container of a world.");
        Container.Bind<World>().FromInstance(world);
        Container.Bind<Clock>().FromInstance(world.Time);
        Container.Bind<EngineLog>().FromInstance(world.Log);
    }
}
