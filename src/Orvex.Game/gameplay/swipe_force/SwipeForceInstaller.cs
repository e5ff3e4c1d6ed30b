using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the swipe force's console commands.</summary>
public sealed class SwipeForceInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
