#nullable enable
using Orvex.Engine.Haptics;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the world's haptics, which the vibration requests and the haptic feedbacks play through.</summary>
public sealed class HapticInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("HapticInstaller needs a container of a world to find its haptics.");
        Container.Bind<HapticsService>().FromInstance(HapticsService.Of(world));
    }
}
