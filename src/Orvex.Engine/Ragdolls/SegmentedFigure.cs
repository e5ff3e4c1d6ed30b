using System.Runtime.CompilerServices;
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ragdolls;

/// <summary>
/// A low-poly figure made of one solid per bone of a <see cref="RagdollRig"/>: each bone is an object named after it
/// (so clips address it by path), at its rest place below its parent bone, drawn with a box, capsule or sphere in a
/// colour of the palette. Figures of one rig share their meshes.
/// </summary>
public static class SegmentedFigure
{
    private static readonly ConditionalWeakTable<RagdollRig, Mesh[]> MeshesByRig = new();

    /// <summary>Builds the bones under <paramref name="parent"/> and returns their transforms, in the rig's order.</summary>
    public static Transform[] Build(World world, Transform parent, RagdollRig rig, IReadOnlyList<Color> palette)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(rig);
        rig.Validate();
        Mesh[] meshes = MeshesOf(rig);
        var bones = new Transform[rig.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            RigBone bone = rig.Bones[i];
            int parentIndex = rig.ParentOf(i);
            GameObject gameObject = world.CreateGameObject(bone.Name, parentIndex < 0 ? parent : bones[parentIndex]);
            gameObject.Transform.LocalPosition = bone.Position;
            gameObject.Transform.LocalRotation = Quaternion.Identity;
            gameObject.AddComponent<MeshFilter>().Mesh = meshes[i];
            gameObject.AddComponent<MeshRenderer>().Color = palette.Count == 0 ? Color.White : palette[Math.Clamp(bone.ColorSlot, 0, palette.Count - 1)];
            bones[i] = gameObject.Transform;
        }

        return bones;
    }

    /// <summary>The mesh of each bone, its solid moved to the bone's centre, made once per rig.</summary>
    public static Mesh[] MeshesOf(RagdollRig rig)
    {
        return MeshesByRig.GetValue(rig, static r =>
        {
            var meshes = new Mesh[r.Bones.Count];
            for (int i = 0; i < meshes.Length; i++)
            {
                meshes[i] = BoneMesh(r.Bones[i]);
            }

            return meshes;
        });
    }

    private static Mesh BoneMesh(RigBone bone)
    {
        RigShape shape = bone.Shape;
        Mesh solid = shape.Kind switch
        {
            RigShapeKind.Box => MeshPrimitives.Box(shape.Size),
            RigShapeKind.Capsule => MeshPrimitives.Capsule(shape.Size.X * 0.5f, shape.Size.Y, 8, 2),
            _ => MeshPrimitives.Sphere(shape.Size.X * 0.5f, 8, 5),
        };

        if (shape.Center == Vector3.Zero)
        {
            return solid;
        }

        var vertices = solid.Vertices.ToArray();
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] += shape.Center;
        }

        return new Mesh(bone.Name, vertices, solid.Normals.ToArray(), solid.Indices.ToArray());
    }
}
