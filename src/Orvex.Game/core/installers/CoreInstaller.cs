using Orvex.Common;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// The core scene's installer: the contexts root, the two step groups, the one <see cref="GameController"/> of the
/// loaded scenes, then the feature installers in their fixed order.
/// </summary>
public sealed class CoreInstaller : AssetInstaller
{
    public override void InstallBindings()
    {
        Container.BindInstance(Contexts.sharedInstance);
        Container.Bind<VariableStepSystems>().AsSingle();
        Container.Bind<FixedStepSystems>().AsSingle();
        // The one scene controller of the loaded scenes, looked for at once: none or several stops the install with
        // an error naming what was found.
        Container.Bind<GameController>().FromComponentInScene().AsSingle();
        Container.Resolve<GameController>();
        InstallFeatures();
    }

    private void InstallFeatures()
    {
        Container.Install<TemplatesInstaller>();
        Container.Install<ScrolledListInstaller>();
        Container.Install<SaveInstaller>();
        Container.Install<ComponentCacheInstaller>();
        Container.Install<GameStateInstaller>();
        Container.Install<AnalyticsInstaller>();
        Container.Install<StorageInstaller>();
        Container.Install<GameObjectEntityInstaller>();
        Container.Install<CameraInstaller>();
        Container.Install<TimerInstaller>();
        Container.Install<GameModeInstaller>();
        Container.Install<ActionQueueInstaller>();
        Container.Install<GrabablesInstaller>();
        Container.Install<ExplosivesInstaller>();
        Container.Install<SwipeForceInstaller>();
        Container.Install<SpawnerInstaller>();
        Container.Install<WavesInstaller>();
        Container.Install<PlayerInstaller>();
        Container.Install<FracturedInstaller>();
        Container.Install<HapticInstaller>();
        Container.Install<AudioInstaller>();
        Container.Install<CombatInstaller>();
    }
}
