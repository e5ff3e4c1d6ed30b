/*
 * Makes one WaveService shared by everything resolved from the container.
 */
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the wave service.</summary>
public sealed class WavesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<WaveService>().AsSingle();
    }
}
