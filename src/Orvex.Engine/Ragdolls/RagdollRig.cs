using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvex.Engine.Ragdolls;

/// <summary>The solid a bone is drawn with and collides as, in the bone's own space.</summary>
public enum RigShapeKind
{
    /// <summary><see cref="RigShape.Size"/> is the box's width, height and depth.</summary>
    Box = 0,

    /// <summary>Upright along the bone's y: <see cref="RigShape.Size"/> x is the diameter, y the whole height.</summary>
    Capsule = 1,

    /// <summary><see cref="RigShape.Size"/> x is the diameter.</summary>
    Sphere = 2,
}

public sealed class RigShape
{
    public RigShapeKind Kind { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>Where the solid's middle lies in bone space (a limb hangs below its joint).</summary>
    public Vector3 Center { get; init; }
}

/// <summary>How a bone turns against its parent: a ball with a swing cone and a twist range, or a hinge.</summary>
public enum RigJointKind
{
    Ball = 0,
    Hinge = 1,
}

public sealed class RigJoint
{
    public RigJointKind Kind { get; init; }

    /// <summary>In bone space: the twist axis of a ball joint, the turning axis of a hinge.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitY;

    /// <summary>Degrees a ball joint's axis may swing away from its rest direction.</summary>
    public float Swing { get; init; } = 45f;

    /// <summary>Degrees of twist (ball) or bend (hinge) allowed, both ends included.</summary>
    public float Min { get; init; } = -30f;
    public float Max { get; init; } = 30f;
}

/// <summary>One bone of a rig: its name (a path step), its parent, where it rests, its solid, mass and joint.</summary>
public sealed class RigBone
{
    public string Name { get; init; } = "";

    /// <summary>Name of the parent bone; none for the root bone (the pelvis).</summary>
    public string? Parent { get; init; }

    /// <summary>Rest position relative to the parent bone (the root's: relative to the figure).</summary>
    public Vector3 Position { get; init; }

    public RigShape Shape { get; init; } = new();

    public float Mass { get; init; } = 1f;

    /// <summary>The joint to the parent; none for the root bone.</summary>
    public RigJoint? Joint { get; init; }

    /// <summary>Which colour of a figure's palette the bone is drawn in.</summary>
    public int ColorSlot { get; init; }
}

/// <summary>
/// A model's bones as a ragdoll and a segmented figure see them. Bones are listed parents first, the root bone (the
/// pelvis) first of all, which is also the order of the ragdoll's muscles. A bone's path below the figure is its
/// ancestors' names and its own, joined by '/', which is how animation clips address it. Bones joined to each other
/// never collide with each other; <see cref="SelfCollision"/> says whether the other pairs of bones do.
/// Read from JSON with <see cref="Parse"/>; what is wrong with a rig is an error naming the rig and the bone.
/// </summary>
public sealed class RagdollRig
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new Vector3ArrayConverter() },
    };

    private int[]? parents;
    private string[]? paths;

    public string Name { get; init; } = "";

    public IReadOnlyList<RigBone> Bones { get; init; } = [];

    public bool SelfCollision { get; init; }

    public static RagdollRig Parse(string json, string name)
    {
        RagdollRig? rig;
        try
        {
            rig = JsonSerializer.Deserialize<RagdollRig>(json, JsonOptions);
        }
        catch (JsonException exception)
        {
            throw new FormatException($"Ragdoll rig '{name}' is not valid JSON: {exception.Message}", exception);
        }

        if (rig == null)
        {
            throw new FormatException($"Ragdoll rig '{name}' is empty.");
        }

        rig = new RagdollRig { Name = name, Bones = rig.Bones, SelfCollision = rig.SelfCollision };
        rig.Validate();
        return rig;
    }

    /// <summary>Index of the bone's parent in <see cref="Bones"/>, or -1 for the root.</summary>
    public int ParentOf(int bone)
    {
        Validate();
        return parents![bone];
    }

    /// <summary>The bone's path below the figure, for example "Hips/Torso/ArmL".</summary>
    public string PathOf(int bone)
    {
        Validate();
        return paths![bone];
    }

    public int IndexOf(string boneName)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == boneName)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Checks the rig once; throws naming the rig and the bone at fault.</summary>
    public void Validate()
    {
        if (parents != null)
        {
            return;
        }

        if (Bones.Count == 0)
        {
            throw new FormatException($"Ragdoll rig '{Name}' has no bones.");
        }

        var found = new int[Bones.Count];
        var names = new string[Bones.Count];
        for (int i = 0; i < Bones.Count; i++)
        {
            RigBone bone = Bones[i];
            string where = $"Ragdoll rig '{Name}', bone {i} '{bone.Name}'";
            if (string.IsNullOrWhiteSpace(bone.Name) || bone.Name.Contains('/'))
            {
                throw new FormatException($"{where}: a bone needs a name without '/'.");
            }

            if (!(bone.Mass > 0f) || !float.IsFinite(bone.Mass))
            {
                throw new FormatException($"{where}: mass must be above 0, not {bone.Mass}.");
            }

            if (!(bone.Shape.Size.X > 0f && bone.Shape.Size.Y > 0f && bone.Shape.Size.Z > 0f))
            {
                throw new FormatException($"{where}: its {bone.Shape.Kind} needs a positive size, not {bone.Shape.Size}.");
            }

            if (Array.IndexOf(names, bone.Name, 0, i) >= 0)
            {
                throw new FormatException($"{where}: another bone has that name.");
            }

            names[i] = bone.Name;
            if (i == 0)
            {
                if (bone.Parent != null)
                {
                    throw new FormatException($"{where}: the first bone is the root and has no parent.");
                }

                found[i] = -1;
                continue;
            }

            int parent = bone.Parent == null ? -1 : Array.IndexOf(names, bone.Parent, 0, i);
            if (parent < 0)
            {
                throw new FormatException($"{where}: its parent '{bone.Parent}' is not a bone listed before it.");
            }

            if (bone.Joint == null)
            {
                throw new FormatException($"{where}: a bone below the root needs a joint to its parent.");
            }

            found[i] = parent;
        }

        var built = new string[Bones.Count];
        for (int i = 0; i < Bones.Count; i++)
        {
            built[i] = found[i] < 0 ? Bones[i].Name : built[found[i]] + "/" + Bones[i].Name;
        }

        paths = built;
        parents = found;
    }

    /// <summary>Reads a Vector3 written as [x, y, z].</summary>
    private sealed class Vector3ArrayConverter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            float[]? values = JsonSerializer.Deserialize<float[]>(ref reader);
            if (values is not { Length: 3 })
            {
                throw new JsonException("a vector is written [x, y, z]");
            }

            return new Vector3(values[0], values[1], values[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }
}
