using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the timer service.</summary>
public sealed class TimerInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
