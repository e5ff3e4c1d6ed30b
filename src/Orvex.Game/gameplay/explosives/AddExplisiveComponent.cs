#nullable enable
using Orvex.Configs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Makes the object's entity an explosive of the given kind when the entity is made.</summary>
public sealed class AddExplisiveComponent : Behaviour, IGameObjectEntity
{
    public ExplisiveConfig? config;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (config is not null)
        {
            goe.Entity.ReplaceExplisive(config);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
