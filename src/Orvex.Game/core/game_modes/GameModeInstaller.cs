using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the game-mode service.</summary>
public sealed class GameModeInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
