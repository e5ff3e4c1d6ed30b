#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives the object's entity its loot when the entity is made.</summary>
public sealed class AddLootComponent : Behaviour, IGameObjectEntity
{
    public LootConfig? config;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (config is not null)
        {
            goe.Entity.ReplaceLoot(config);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
