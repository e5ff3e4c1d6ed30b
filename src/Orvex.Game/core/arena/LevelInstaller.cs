using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the arena-loading boot operation, the arena service and the arena console commands.</summary>
public sealed class LevelInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
