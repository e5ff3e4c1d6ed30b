using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the wave service.</summary>
public sealed class WavesInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
