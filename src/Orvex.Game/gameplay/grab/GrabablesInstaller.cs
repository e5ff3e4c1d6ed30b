using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the grab service.</summary>
public sealed class GrabablesInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
