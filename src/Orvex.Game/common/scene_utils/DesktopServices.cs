using Orvex.Engine;

namespace Orvex.Common;

/// <summary>
/// The world services of the desktop the game runs on: web pages open in the default browser, and the platform
/// is a desktop. A service a host or test set beforehand is kept.
/// </summary>
public static class DesktopServices
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out IUrlLauncher? _))
            world.Services.Set<IUrlLauncher>(DesktopUrlLauncher.Instance);
        if (!world.Services.TryGet(out RunningPlatform? _))
            world.Services.Set(new RunningPlatform(GamePlatform.Desktop));
    }
}
