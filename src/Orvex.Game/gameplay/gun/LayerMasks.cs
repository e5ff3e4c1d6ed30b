#nullable enable
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>Layer masks from the layer names content gives, against the physics' standard layer table.</summary>
public static class LayerMasks
{
    /// <summary>The mask of the named layers; no names gives every layer, and a name the table lacks is an error naming it.</summary>
    public static int Of(ConfigurationAssetFile file, string property, string[]? names)
    {
        if (names is null || names.Length == 0)
        {
            return PhysicsWorld.AllLayers;
        }

        int mask = 0;
        for (int i = 0; i < names.Length; i++)
        {
            int layer = Array.IndexOf(PhysicsLayers.DefaultNames, names[i]);
            if (layer < 0)
            {
                throw file.Error($"'{property}' names the layer '{names[i]}', and there is none of that name (the layers are {string.Join(", ", PhysicsLayers.DefaultNames)}).");
            }

            mask |= 1 << layer;
        }

        return mask;
    }
}
