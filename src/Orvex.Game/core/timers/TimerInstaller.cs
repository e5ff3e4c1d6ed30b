using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds the timer service, one instance.</summary>
public sealed class TimerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<TimerService>().AsSingle();
    }
}
