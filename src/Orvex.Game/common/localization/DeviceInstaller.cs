using Orvex.Common.GUI;
using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Binds what the device says about itself: its language and culture, and its wall clock in local time.</summary>
public sealed class DeviceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISystemLocale>().FromInstance(PlatformLocale.Instance);
        Container.Bind<IDeviceClock>().FromInstance(SystemDeviceClock.Instance);
    }
}
