using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Binds every shared entity processor, one instance each, and the service that finds them by name.</summary>
public sealed class GameObjectEntityInstaller : Installer
{
    public override void InstallBindings()
    {
        var to = typeof(BindingBuilder<IGameObjectEntity>).GetMethod(nameof(BindingBuilder<IGameObjectEntity>.To))!;
        foreach (Type type in EntityProcessorService.AutoProcessorTypes)
        {
            BindingBuilder<IGameObjectEntity> binding = Container.Bind<IGameObjectEntity>();
            to.MakeGenericMethod(type).Invoke(binding, null);
            binding.AsSingle();
        }

        Container.Bind<EntityProcessorService>().AsSingle();
    }
}
