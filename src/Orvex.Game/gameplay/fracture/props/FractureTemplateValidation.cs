#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// What is wrong with a fractured template: a break force that is not above 0, no chunk at all, or a chunk that is
/// not a direct child of the root (the root would neither find it nor push it). Null when it can be used.
/// </summary>
public static class FractureTemplateValidation
{
    public static string? Problem(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.GetComponent<FractureObject>() is not { } fracture)
        {
            return $"fractured template '{root.Name}' has no FractureObject on its root";
        }

        if (!(fracture.jointBreakForce > 0f))
        {
            return $"fractured template '{root.Name}' has a break force of {fracture.jointBreakForce}; it must be above 0";
        }

        var chunks = new List<ChunkRuntimeInfo>();
        root.GetComponentsInChildren(chunks, includeInactive: true);
        if (chunks.Count == 0)
        {
            return $"fractured template '{root.Name}' has no chunks";
        }

        foreach (ChunkRuntimeInfo chunk in chunks)
        {
            if (!ReferenceEquals(chunk.Transform.Parent, root.Transform))
            {
                return $"fractured template '{root.Name}': chunk '{chunk.GameObject.Name}' is not a direct child of the root";
            }
        }

        return null;
    }
}
