/*
 * Turns a death into the fractured flag, which FracturedBehaviour hears as a listener and answers
 * by swapping the prop for its pieces.
 */
#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A breakable prop that dies is marked fractured, once.</summary>
public sealed class FractureOnDeathsSystem : ReactiveSystem<GameEntity>
{
    public FractureOnDeathsSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Fractureable).NoneOf(GameMatcher.Fractured));

    /// <summary>
    /// An entity can change between being collected and handled, as when FractureAll flags it
    /// first, so the conditions are tested again.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isDead && entity.isFractureable && !entity.isFractured;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            entities[i].isFractured = true;
        }
    }
}
