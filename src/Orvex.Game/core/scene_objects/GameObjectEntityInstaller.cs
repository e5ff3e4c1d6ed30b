using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Where the feature binds the entity-processor service and every entity processor of the scene-object bridge.</summary>
public sealed class GameObjectEntityInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
