#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Each step of gameplay, ranks the living enemies by their distance to the player's character: those placed at or
/// beyond their type's close-combat limit must strafe, the others may close in. Without a player nothing changes.
/// </summary>
public sealed class EnemyStrafingDetectionSystem : GameStateExecuteSystem
{
    private static readonly Comparison<(GameEntity Enemy, float Distance)> ByDistance = (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();
    private readonly List<(GameEntity Enemy, float Distance)> _ranked = new();
    private PlayerService _playerService = null!;

    public EnemyStrafingDetectionSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.EnemyConfig, GameMatcher.Transform).NoneOf(GameMatcher.Dead));
    }

    [Inject]
    public void Init(PlayerService playerService) => _playerService = playerService;

    protected override void Execute()
    {
        _group.GetEntities(_buffer);
        if (_playerService.GetPlayerCharacterEntity() is not { hasTransform: true } player)
        {
            _buffer.Clear();
            return;
        }

        var at = player.transform.instance.Position;
        foreach (var enemy in _buffer)
        {
            _ranked.Add((enemy, Vector3.Distance(enemy.transform.instance.Position, at)));
        }

        _ranked.Sort(ByDistance);
        for (var i = 0; i < _ranked.Count; i++)
        {
            var enemy = _ranked[i].Enemy;
            var strafe = i >= enemy.enemyConfig.value.maxCloseCombatAllowed;
            if (enemy.isShouldStrafing != strafe)
            {
                enemy.isShouldStrafing = strafe;
            }
        }

        _buffer.Clear();
        _ranked.Clear();
    }
}
