using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the camera service.</summary>
public sealed class CameraInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
