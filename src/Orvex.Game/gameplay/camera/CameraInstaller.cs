using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the camera service, made at install time.</summary>
public sealed class CameraInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<CameraService>().AsSingle().NonLazy();
    }
}
