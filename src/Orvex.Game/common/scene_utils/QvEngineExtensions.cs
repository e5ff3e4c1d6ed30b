using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

public static class QvEngineExtensions
{
    /// <summary>Whether the mask holds the layer, counted modulo 32 (35 is layer 3); a negative layer, what an unknown layer name gives, is in no mask.</summary>
    public static bool Contains(this LayerMask mask, int layer) => layer >= 0 && (mask.Value & (1 << NormalizeLayer(layer))) != 0;

    /// <summary>The layer number modulo 32, never negative.</summary>
    public static int NormalizeLayer(int layer) => ((layer % 32) + 32) % 32;

    /// <summary>Puts the object and its whole subtree, children in order, on the layer.</summary>
    public static void ChangeLayersRecursively(this GameObject gameObject, int layer)
    {
        gameObject.Layer = layer;
        Transform transform = gameObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).GameObject.ChangeLayersRecursively(layer);
    }

    /// <summary>An element chosen uniformly (sounds to vary a repeated effect); the default for an empty or missing list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T>? list, RandomSource random) =>
        list == null || list.Count == 0 ? default : list[random.Range(0, list.Count)];
}
