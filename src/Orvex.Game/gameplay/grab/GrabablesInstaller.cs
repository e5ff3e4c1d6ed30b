using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the grab service; not built yet.</summary>
public sealed class GrabablesInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
