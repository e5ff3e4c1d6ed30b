using Orvex.Common.GUI;
using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Binds what the device says about itself: its language and culture, its wall clock in local time, and its model and product names.</summary>
public sealed class DeviceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISystemLocale>().FromInstance(PlatformLocale.Instance);
        Container.Bind<IDeviceClock>().FromInstance(SystemDeviceClock.Instance);
        Container.Bind<IDeviceInfo>().FromInstance(DesktopDeviceInfo.Instance);
    }
}
