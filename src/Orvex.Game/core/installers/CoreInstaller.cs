using System.Text;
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
        Container.Bind<GameController>().FromInstance(FindGameController());
        InstallFeatures();
    }

    private void InstallFeatures()
    {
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

    /// <summary>The scene controller of the loaded scenes; none or several is an error that names what was found.</summary>
    private GameController FindGameController()
    {
        var world = Container.World ?? throw new InjectionException("The core installer needs a container of a world to find the GameController.");
        var found = new List<GameController>();
        world.Scenes.FindObjectsOfType(found);
        if (found.Count == 1)
        {
            return found[0];
        }

        if (found.Count == 0)
        {
            throw new InjectionException("The core scene needs one GameController in the loaded scenes, and none was found.");
        }

        var text = new StringBuilder($"The core scene needs one GameController in the loaded scenes, and {found.Count} were found: ");
        for (var i = 0; i < found.Count; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            text.Append($"'{found[i].Name}' in scene '{found[i].GameObject.Scene?.Name}'");
        }

        text.Append('.');
        throw new InjectionException(text.ToString());
    }
}
