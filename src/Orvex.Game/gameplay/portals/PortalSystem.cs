#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Lighting portals when the arena is won, and walking through them.</summary>
public sealed class PortalSystem : InjectableFeature
{
    public PortalSystem(Contexts contexts)
    {
        Add(new ActivePortalSystem(contexts));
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
