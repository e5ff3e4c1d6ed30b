using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the fracture console commands.</summary>
public sealed class FracturedInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
