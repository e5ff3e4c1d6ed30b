/*
 * Ranks a group of entities by distance from the player and keeps a radar direction on the closest
 * ones only. The subclass chooses the group during construction, and injection supplies the player
 * lookup and the limit. Each run measures all entities of the group, sorts them, then writes or
 * removes the direction component that the radar behaviours' groups match on.
 */
#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// During gameplay, each fixed step, points the radar at the nearest targets of one kind: the nearest
/// <see cref="RadarConfig.maxOnRadar"/> get the vector from the player to them, the rest lose it. Without a player
/// character (or its transform) nothing changes.
/// </summary>
public abstract class BaseRadarSystem : GameStateExecuteSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();
    private readonly List<(GameEntity entity, float distance)> _distanceBuffer = new();
    private readonly Comparison<(GameEntity entity, float distance)> _byDistance = static (a, b) => a.distance.CompareTo(b.distance);
    private PlayerService _playerService = null!;
    private RadarConfig _radarConfig = null!;

    protected BaseRadarSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
        // This calls the override before the subclass's constructor body has run, so GetGroup
        // should depend only on its argument.
        _group = GetGroup(contexts);
    }

    [Inject]
    public void Init(PlayerService playerService, RadarConfig radarConfig)
    {
        _playerService = playerService;
        _radarConfig = radarConfig;
    }

    protected abstract IGroup<GameEntity> GetGroup(Contexts contexts);

    protected override void Execute()
    {
        var player = _playerService.GetPlayerCharacterEntity();
        if (player is null)
        {
            return;
        }

        // The player transform component wins when it holds an instance; otherwise the general
        // transform is used, and with neither the directions stay as they were.
        var playerTransform = player.hasPlayerTransform && player.playerTransform.instance is { } own ? own : player.hasTransform ? player.transform.instance : null;
        if (playerTransform is null)
        {
            return;
        }

        var origin = playerTransform.Position;
        _group.GetEntities(_buffer);
        foreach (var entity in _buffer)
        {
            _distanceBuffer.Add((entity, System.Numerics.Vector3.Distance(entity.transform.instance.Position, origin)));
        }

        _distanceBuffer.Sort(_byDistance);
        for (var i = 0; i < _distanceBuffer.Count; i++)
        {
            var entity = _distanceBuffer[i].entity;
            // With a limit of 4 and six targets, indexes 0 to 3 get a fresh direction and 4 and 5
            // lose theirs. A limit of 0 clears the whole group. Equal distances may rank in either
            // order, since the sort is not stable.
            if (i < _radarConfig.maxOnRadar)
            {
                entity.ReplaceRadarDirection(entity.transform.instance.Position - origin);
            }
            else if (entity.hasRadarDirection)
            {
                entity.RemoveRadarDirection();
            }
        }

        // The distance list is only ever appended to above, so it must be emptied here or the next
        // run would rank stale entries too.
        _buffer.Clear();
        _distanceBuffer.Clear();
    }
}

/// <summary>Points the radar at the nearest living enemies.</summary>
public sealed class EnemyRadarSystem : BaseRadarSystem
{
    public EnemyRadarSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IGroup<GameEntity> GetGroup(Contexts contexts) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Transform).NoneOf(GameMatcher.Dead));
}

/// <summary>Points the radar at the nearest active portals.</summary>
public sealed class PortalRadarSystem : BaseRadarSystem
{
    public PortalRadarSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IGroup<GameEntity> GetGroup(Contexts contexts) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Portal, GameMatcher.Active, GameMatcher.Transform));
}
