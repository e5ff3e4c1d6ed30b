#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Which panel of the main menu's strip is current: the default panel each time the main menu is entered, then
/// whichever panel a panel-open request names.
/// </summary>
public sealed class PanelSystem : InjectableFeature
{
    public PanelSystem(Contexts contexts)
    {
        Add(new DefaultPanelSystem(contexts));
        Add(new PanelOpenSystem(contexts));
    }
}

/// <summary>On every entry into the main menu, asks for the configuration's default panel.</summary>
public sealed class DefaultPanelSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private UiConfig _uiConfig = null!;

    public DefaultPanelSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(UiConfig uiConfig) => _uiConfig = uiConfig;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.MainMenu;

    protected override void Execute(List<MetaEntity> entities)
    {
        var reference = _uiConfig.panels.defaultPanel;
        var panel = reference == null ? null : _contexts.ui.GetEntityWithSmartReference(reference);
        _contexts.input.CreateEntity().AddPanelOpenRequest(panel!);
    }
}

/// <summary>
/// Makes the panel of the frame's first panel-open request current, clearing the flag on the panel that held it
/// (a request for the current panel clears and sets it again, so its listeners run again). Later requests of the
/// same batch, and requests for anything that is not a panel, change nothing.
/// </summary>
public sealed class PanelOpenSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    public PanelOpenSystem(Contexts contexts)
        : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.PanelOpenRequest);

    protected override bool Filter(InputEntity entity) => entity.hasPanelOpenRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        var panel = entities[0].panelOpenRequest.value;
        if (panel == null || !panel.isEnabled || !panel.isPanel)
        {
            return;
        }

        var current = _contexts.ui.currentPanelEntity;
        if (current != null)
        {
            current.isCurrentPanel = false;
        }

        panel.isCurrentPanel = true;
    }
}
