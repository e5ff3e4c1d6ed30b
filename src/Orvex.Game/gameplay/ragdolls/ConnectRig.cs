/*
 * Hands the bone hierarchy to the object's entity on creation and raises the flag that
 * RagdollStateSystem answers by switching the model to animated mode.
 */
#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives the entity its model's bone hierarchy; every rigged model starts animated.</summary>
public sealed class ConnectRig : Behaviour, IGameObjectEntity
{
    public GameObject? rig;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (rig == null)
        {
            Log.Error($"'{GameObject.Name}': its rig connector names no bone hierarchy; the entity gets no rig.");
            return;
        }

        goe.Entity.ReplaceRig(rig);
        // The flag change triggers RagdollStateSystem, whose filter then requires the rig.
        goe.Entity.isRagdollDisabled = true;
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
