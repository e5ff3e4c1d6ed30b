#nullable enable
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

/// <summary>
/// Authoring data of a chunk: where it stood in the intact object and its bounds there. <see cref="UpdatePreview"/>
/// spreads the chunks out from the root for an exploded view; nothing in the running game calls either method.
/// </summary>
public sealed class ChunkInfo : Behaviour
{
    public Vector3 startPosition;
    public Quaternion startRotation = Quaternion.Identity;

    /// <summary>Centre and size of the chunk's bounds in the root's space.</summary>
    public Vector3 startBoundsCenter;
    public Vector3 startBoundsSize;

    /// <summary>Takes the chunk's current place and its mesh's bounds as its start.</summary>
    public void Reset()
    {
        startPosition = Transform.LocalPosition;
        startRotation = Transform.LocalRotation;
        if (GameObject.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            startBoundsCenter = startPosition + (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
            startBoundsSize = mesh.BoundsMax - mesh.BoundsMin;
        }
    }

    public void UpdatePreview(float distance)
    {
        if (Transform.Parent is { } root)
        {
            Transform.Position = root.TransformPoint(startBoundsCenter * distance);
        }
    }
}
