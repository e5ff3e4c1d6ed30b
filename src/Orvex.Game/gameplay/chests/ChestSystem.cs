#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Opening chests and dropping their loot: the player's touch asks a closed chest to open, it opens, and its loot drops, all in one step.</summary>
public sealed class ChestSystem : InjectableFeature
{
    public ChestSystem(Contexts contexts)
    {
        Add(new OpenChestSystem(contexts));
        Add(new DropLootOnChestOpenSystem(contexts));
    }
}

/// <summary>A closed chest asked to open opens, for good.</summary>
public sealed class OpenChestSystem : ReactiveSystem<GameEntity>
{
    public OpenChestSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Chest, GameMatcher.OpenRequest).NoneOf(GameMatcher.Open));

    protected override bool Filter(GameEntity entity) => entity.isChest && entity.isOpenRequest && !entity.isOpen;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var chest in entities)
        {
            chest.isOpen = true;
        }
    }
}

/// <summary>An opened chest drops its loot.</summary>
public sealed class DropLootOnChestOpenSystem : ReactiveSystem<GameEntity>
{
    public DropLootOnChestOpenSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Chest, GameMatcher.Open));

    protected override bool Filter(GameEntity entity) => entity.isChest && entity.isOpen;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var chest in entities)
        {
            chest.isDropLootRequest = true;
        }
    }
}
