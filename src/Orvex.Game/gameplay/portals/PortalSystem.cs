#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Lighting portals when the arena is won, and walking through them.</summary>
public sealed class PortalSystem : InjectableFeature
{
    public PortalSystem(Contexts contexts)
    {
        Add(new ActivePortalSystem(contexts));
        Add(new WalkInPortalSystem(contexts));
    }
}

/// <summary>When the game result becomes a success, every portal not yet active lights up.</summary>
public sealed class ActivePortalSystem : ReactiveSystem<MetaEntity>
{
    private readonly IGroup<GameEntity> _dark;
    private readonly List<GameEntity> _buffer = new();

    public ActivePortalSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _dark = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Portal).NoneOf(GameMatcher.Active));
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameResult);

    protected override bool Filter(MetaEntity entity) => entity.hasGameResult && entity.gameResult.value == GameResult.Success;

    protected override void Execute(List<MetaEntity> entities)
    {
        _dark.GetEntities(_buffer);
        foreach (var portal in _buffer)
        {
            portal.isActive = true;
        }

        _buffer.Clear();
    }
}

/// <summary>
/// The player walking into a lit portal ends the arena: the game state becomes game over (the result stays as it
/// is). Only during gameplay, so a step into the portal after the end changes nothing.
/// </summary>
public sealed class WalkInPortalSystem : TriggerReactiveSystem
{
    private GameStateService _gameStateService = null!;

    public WalkInPortalSystem(Contexts contexts)
        : base(contexts, CollisionEventType.Enter)
    {
    }

    [Inject]
    public void Init(GameStateService gameStateService) => _gameStateService = gameStateService;

    protected override bool FilterDetectorEntity(GameEntity entity) => entity.isPortal && entity.isActive;

    protected override bool FilterTriggerEntity(GameEntity entity) => entity.isPlayer;

    protected override void Execute(InputEntity triggerDataEntity, GameEntity detectorEntity, GameEntity triggerEntity)
    {
        if (_gameStateService.CurrentState == GameState.Gameplay)
        {
            _gameStateService.SetState(GameState.GameOver);
        }
    }
}
