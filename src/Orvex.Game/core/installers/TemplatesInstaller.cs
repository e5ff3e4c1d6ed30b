#nullable enable
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Binds the libraries that make the game's templates from content (effects, guns and projectiles, targets,
/// pickups, explosive and breakable props, enemies), one of each for the container, each made on first use with
/// the libraries it builds on. The templates live as long as the container: a restarted game makes them anew.
/// </summary>
public sealed class TemplatesInstaller : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("TemplatesInstaller needs a container of a world.");
        if (Container.TryResolve<Engine.World>() is null)
        {
            Container.BindInstance(world);
        }

        if (Container.TryResolve<ConfigurationAssets>() is null)
        {
            Container.BindInstance(GameConfigurationAssets.Of(world));
        }

        Container.BindInstance(BreakableProps.CacheIn(world));
        Container.Bind<EffectLibrary>().AsSingle();
        Container.Bind<WeaponPrefabs>().AsSingle();
        Container.Bind<TargetPrefabs>().AsSingle();
        Container.Bind<PickupPrefabs>().AsSingle();
        Container.Bind<ExplosivePrefabs>().AsSingle();
        Container.Bind<BreakableProps>().AsSingle();
        Container.Bind<EnemyTemplates>().AsSingle();
    }
}
