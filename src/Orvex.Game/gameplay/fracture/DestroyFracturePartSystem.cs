#nullable enable
using Orvex.Configs;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// During gameplay, a fracture piece whose game time since it appeared is strictly more than the configured
/// lifetime is marked destroyed (its view then swaps to the smashed look and removes it).
/// </summary>
public sealed class DestroyFracturePartSystem : GameStateExecuteSystem
{
    private readonly IGroup<GameEntity> _fracturePartGroup;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private FracturedConfig _config = null!;
    [Inject] private FrameTimer _frameTimer = null!;

    public DestroyFracturePartSystem(Contexts contexts) : base(contexts, GameState.Gameplay)
    {
        _fracturePartGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.FracturePart, GameMatcher.SpawnTime).NoneOf(GameMatcher.Destroyed));
    }

    protected override void Execute()
    {
        float now = _frameTimer.ScaledTime;
        _fracturePartGroup.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity entity = _buffer[i];
            if (now > entity.spawnTime.value + _config.destroyTime)
            {
                entity.isDestroyed = true;
            }
        }

        _buffer.Clear();
    }
}
