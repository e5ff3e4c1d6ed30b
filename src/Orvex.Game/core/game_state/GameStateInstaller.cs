using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the game-state service.</summary>
public sealed class GameStateInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
