using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Physics;

/// <summary>
/// The 32 named layers of the project and the collision matrix between them. A layer an object is on decides which
/// other layers its colliders touch and which query masks find them. Unknown names give −1 (and a mask of 0), with
/// one warning per name.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>The layers every project has, by number.</summary>
    public static readonly string[] DefaultNames =
    {
        "Default", "TransparentFX", "IgnoreRaycast", "Trigger", "Water", "UI", "IgnoredUI", "RenderTexture",
        "World", "Player", "Enemy", "Obstacle", "Grabbed", "Thrown", "Ragdoll", "Projectile",
    };

    private readonly string?[] names = new string?[Count];
    private readonly uint[] collides = new uint[Count];
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private readonly EngineLog log;

    internal PhysicsLayers(EngineLog log)
    {
        this.log = log;
        Array.Copy(DefaultNames, names, DefaultNames.Length);
        Array.Fill(collides, uint.MaxValue);
    }

    /// <summary>Raised when a pair of layers starts or stops colliding.</summary>
    internal event Action? MatrixChanged;

    /// <summary>The layer's name; empty when the slot has none.</summary>
    public string LayerToName(int layer) => (uint)layer < Count ? names[layer] ?? string.Empty : string.Empty;

    /// <summary>The number of the named layer, or −1 (with one warning per name) when there is none.</summary>
    public int NameToLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        if (warned.Add(name))
        {
            log.Warning($"There is no physics layer named '{name}'.");
        }

        return -1;
    }

    /// <summary>Names a free or existing slot (content may add its own layers at boot).</summary>
    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        names[layer] = name;
    }

    /// <summary>The mask of the named layers; an unknown name adds nothing (and warns once).</summary>
    public int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>True when the mask holds the layer; a negative layer (an unknown name) is in no mask.</summary>
    public static bool Contains(int mask, int layer) => layer >= 0 && (mask & (1 << (layer % Count))) != 0;

    /// <summary>Stops (or restarts) contacts between two layers; queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            collides[layerA] &= ~(1u << layerB);
            collides[layerB] &= ~(1u << layerA);
        }
        else
        {
            collides[layerA] |= 1u << layerB;
            collides[layerB] |= 1u << layerA;
        }

        MatrixChanged?.Invoke();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return !LayersCollide(layerA, layerB);
    }

    /// <summary>The mask of the layers that collide with <paramref name="layer"/>.</summary>
    public int GetCollisionMask(int layer)
    {
        CheckLayer(layer);
        return unchecked((int)collides[layer]);
    }

    internal bool LayersCollide(int layerA, int layerB) => (collides[layerA] & (1u << layerB)) != 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
    }
}
