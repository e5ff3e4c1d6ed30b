/*
 * Copies the ragdoll controller and puppet set on this component to the object's entity when that
 * entity is created, where RagdollPuppetStateSystem later reads the controller.
 */
#nullable enable
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives the entity its active ragdoll: the ragdoll controller and its puppet.</summary>
public sealed class ConnectPuppetMaster : Behaviour, IGameObjectEntity
{
    public RagdollController? puppetMaster;
    public PuppetBehaviour? behaviourPuppet;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        // Both must be assigned before the entity is created; with either missing, neither is
        // stored.
        if (puppetMaster == null || behaviourPuppet == null)
        {
            Log.Error($"'{GameObject.Name}': its puppet connector lacks its ragdoll controller or its puppet; the entity gets none.");
            return;
        }

        goe.Entity.ReplacePuppetMaster(puppetMaster, behaviourPuppet);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
