#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Flies every projectile that has not hit straight ahead: its forward times its speed times the physics step.</summary>
public sealed class ProjectileMoveSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private FrameTimer _time = null!;

    public ProjectileMoveSystem(Contexts contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.ProjectileSpeed, GameMatcher.Transform).NoneOf(GameMatcher.ProjectileHit));
    }

    public void Execute()
    {
        float step = _time.FixedStep;
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity projectile = _buffer[i];
            Transform transform = projectile.transform.instance;
            transform.Position += transform.Forward * (step * projectile.projectileSpeed.value);
        }

        _buffer.Clear();
    }
}
