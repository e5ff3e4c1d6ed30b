using Orvex.Engine;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;

namespace Orvex.Common;

/// <summary>
/// Binds the configuration of this installation's A/B cohort: the selector, the map, the merged
/// <see cref="GameConfiguration"/> and each of its assets under its own type (injected once the install ends),
/// then the A/B console commands. The cohort is chosen and stored here, so it changes only at a boot. Run in a
/// container below the one that binds the default assets, a variant's asset shadows the default of its type.
/// </summary>
public sealed class ABTestInstaller : AssetInstaller
{
    /// <summary>The installer's asset in the content folder.</summary>
    public const string AssetName = "ABTestInstaller";

    public ABTestConfigMap? configMap;

    public override void InstallBindings()
    {
        var world = Container.World ?? throw new InjectionException("The A/B installer needs a container of a world.");
        if (configMap is null)
        {
            throw new InjectionException("The A/B installer has no config map.");
        }

        var provider = Container.TryResolve<IAbTestGroupProvider>();
        var selector = new ABTestSelector(world.Preferences(), world.Random, provider);
        Container.BindInstance(selector);

        configMap.Init(world.Preferences(), selector);
        Container.BindInstance(configMap);

        var configuration = configMap.GetGameConfig();
        Container.BindInstance(configuration);
        ReportAssetsSharingAType(configMap, configuration, world);
        foreach (var config in configuration.configs)
        {
            if (config is null)
            {
                continue;
            }

            Container.BindInstance(config);
            Container.QueueForInject(config);
        }

        Container.Bind<ABTestConsoleCommands>().AsSingle().NonLazy();
    }

    /// <summary>Two assets of one type would be two bindings no request can choose between: said at once, naming the type.</summary>
    private static void ReportAssetsSharingAType(ABTestConfigMap configMap, GameConfiguration configuration, World world)
    {
        var seen = new HashSet<Type>();
        var reported = new HashSet<Type>();
        foreach (var config in configuration.configs)
        {
            if (config is null)
            {
                continue;
            }

            var type = config.GetType();
            if (!seen.Add(type) && reported.Add(type))
            {
                world.Log.Error("The configuration '{0}' holds more than one asset of type {1}: a request for {1} cannot choose between them.",
                    configMap.assetNames.NameOf(configuration), type.FullName);
            }
        }
    }
}
