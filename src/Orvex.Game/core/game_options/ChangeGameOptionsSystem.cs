using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;

namespace Orvex;

/// <summary>
/// Carries out option change requests: the option in the meta context is overwritten and announced again (also when
/// it keeps its value), and its text is written to the preference store, which is saved to its file at once so a
/// crash cannot lose the change.
/// </summary>
public sealed class ChangeGameOptionsSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Inject]
    private World _world;

    public ChangeGameOptionsSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameOptionChangeRequest);

    protected override bool Filter(MetaEntity entity) => _contexts.meta.hasGameOptions;

    protected override void Execute(List<MetaEntity> entities)
    {
        var preferences = _world.Preferences();
        var written = false;
        for (var i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            if (!entity.hasGameOptionChangeRequest)
            {
                continue;
            }

            var request = entity.gameOptionChangeRequest;
            var key = GameOptionKeys.KeyOf(request.option);
            if (key == null)
            {
                continue;
            }

            var value = request.value;
            ReplaceOption(request.option, value);
            preferences.SetString(key, GameOptionKeys.TextOf(value));
            written = true;
        }

        if (written)
        {
            preferences.Save();
        }
    }

    /// <summary>Overwrites the option's pair in place and replaces the options with the same list, so the change is announced.</summary>
    public void ReplaceOption(GameOption option, bool value)
    {
        var toggles = _contexts.meta.gameOptions.toggles;
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].option == option)
            {
                toggles[i] = (option, value);
                break;
            }
        }

        _contexts.meta.ReplaceGameOptions(toggles);
    }
}
