/*
 * Makes one CameraService from the container's world and its resolved Contexts and binds that
 * instance; a container without a world throws here instead.
 */
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the camera service, made at install time.</summary>
public sealed class CameraInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("CameraInstaller needs a container of a world to find its cameras.");
        Container.Bind<CameraService>().FromInstance(new CameraService(world, Container.Resolve<Contexts>()));
    }
}
