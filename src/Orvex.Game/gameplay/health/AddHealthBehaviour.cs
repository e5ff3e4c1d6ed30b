#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Gives its scene object's entity its health (<see cref="health"/> is both the start and the maximum) and keeps the
/// health bar on the same object, if it has one, showing the current value.
/// </summary>
public sealed class AddHealthBehaviour : Behaviour, IGameObjectEntity, IAnyHealthListener
{
    public int health;

    private IHealthBar? _healthBar;
    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.ReplaceHealth(health);
        _entity.ReplaceHealthMax(health);
        _entity.AddAnyHealthListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public void OnAnyHealth(GameEntity entity, float value)
    {
        if (ReferenceEquals(entity, _entity) && _healthBar is not null)
        {
            _healthBar.ShowHealth(value, 0f, health);
        }
    }

    protected override void Start() => _healthBar = GetComponent<IHealthBar>();
}
