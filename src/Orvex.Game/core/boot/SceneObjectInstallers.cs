using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Runs installers that live on scene objects into a container that has no scene of its own.</summary>
public sealed class SceneObjectInstallers : AssetInstaller
{
    public List<BehaviourInstaller> installers = new();

    public override void InstallBindings()
    {
        foreach (var installer in installers)
        {
            Container.Install(installer);
        }
    }
}
