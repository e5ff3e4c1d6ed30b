using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the player's input action map, enabled.</summary>
public sealed class InputInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
