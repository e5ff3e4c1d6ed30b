#nullable enable
namespace Orvex;

/// <summary>Ends the user-interface entities marked to destroy (<see cref="MarkedEntitiesDestroySystem{TEntity}"/>).</summary>
public class MarkedUiEntitiesDestroySystem : MarkedEntitiesDestroySystem<UiEntity>
{
    public MarkedUiEntitiesDestroySystem(Contexts contexts)
        : base(contexts.ui)
    {
    }

    protected override Engine.Ecs.IMatcher<UiEntity> Marked => UiMatcher.MarkedToDestroy;
}
