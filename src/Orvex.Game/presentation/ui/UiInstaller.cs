using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the user-interface service.</summary>
public sealed class UiInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
