#nullable enable
using Orvex.Engine.Animation;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Opening doors.</summary>
public sealed class DoorSystems : InjectableFeature
{
    public DoorSystems(Contexts contexts)
    {
        Add(new DoorOpenSystem(contexts));
    }
}

/// <summary>A closed door asked to open opens: its state, and its animator's "Open" when it has one. An open door stays open.</summary>
public sealed class DoorOpenSystem : ReactiveSystem<GameEntity>
{
    private static readonly int Open = Animator.StringToHash("Open");

    public DoorOpenSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Door, GameMatcher.DoorOpen));

    protected override bool Filter(GameEntity entity) => entity.isDoorOpen && entity.hasDoorState && entity.doorState.value == DoorState.Closed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var door in entities)
        {
            door.ReplaceDoorState(DoorState.Open);
            if (door.hasAnimator)
            {
                door.animator.value.SetTrigger(Open);
            }
        }
    }
}
