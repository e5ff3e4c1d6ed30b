using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the swipe force's console commands; not built yet.</summary>
public sealed class SwipeForceInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
