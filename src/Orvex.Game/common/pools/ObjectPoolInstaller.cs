#nullable disable // public fields are filled from the content file
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// Binds the general object pool (made when the container is built, its pools under <see cref="objectPoolRoot"/>)
/// and the world-UI pool under the identifier "WorldUI" (made on first request).
/// </summary>
public sealed class ObjectPoolInstaller : BehaviourInstaller
{
    public const string WorldUIId = "WorldUI";

    public Transform objectPoolRoot;

    public override void InstallBindings()
    {
        Container.Bind<IObjectPoolService>().WithId(WorldUIId).To<WorldUIPoolService>().AsSingle();
        Container.Bind<IObjectPoolService>().To<ObjectPoolManager>().AsSingle().NonLazy();
        Container.Bind<Transform>().FromInstance(objectPoolRoot).WhenInjectedInto<ObjectPoolManager>();
    }
}
