#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The layers the game names in code, looked up once in the project's layer table, and the layer change of an object tree.</summary>
public static class Layers
{
    /// <summary>The layer of trigger volumes, which no gameplay query mask holds.</summary>
    public static readonly int Trigger = Find("Trigger");

    /// <summary>The mask with only <see cref="Trigger"/> (0 if the table had no such layer).</summary>
    public static readonly int TriggerMask = Trigger >= 0 ? 1 << Trigger : 0;

    public static readonly int IgnoredUI = Find("IgnoredUI");

    public static readonly int RenderTexture = Find("RenderTexture");

    /// <summary>Puts the object (and, with <paramref name="withChildren"/>, its whole subtree) on the layer.</summary>
    public static void ChangeLayer(GameObject gameObject, int layer, bool withChildren)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        gameObject.Layer = layer;
        if (!withChildren)
        {
            return;
        }

        var transform = gameObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            ChangeLayer(transform.GetChild(i).GameObject, layer, true);
        }
    }

    private static int Find(string name) => Array.IndexOf(PhysicsLayers.DefaultNames, name);
}
