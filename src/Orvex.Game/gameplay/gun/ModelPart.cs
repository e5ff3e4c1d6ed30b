#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// One flat-coloured solid of a low-poly model as content describes it: a box of <see cref="size"/>, a sphere or
/// cylinder (diameter size[0], height size[1]), placed at <see cref="position"/> and turned by <see cref="euler"/>
/// (degrees) in the model's space.
/// </summary>
public sealed class ModelPart
{
    public string name = "Part";
    public ModelShape shape = ModelShape.Box;
    public float[] size = [0.1f, 0.1f, 0.1f];
    public float[] position = [0f, 0f, 0f];
    public float[]? euler;
    public string color = "#888888";

    /// <summary>Adds every part under <paramref name="parent"/>; returns the first part's renderer (the one a flash lights up).</summary>
    public static MeshRenderer? Build(World world, Transform parent, IReadOnlyList<ModelPart> parts)
    {
        MeshRenderer? first = null;
        for (int i = 0; i < parts.Count; i++)
        {
            MeshRenderer renderer = parts[i].Build(world, parent);
            first ??= renderer;
        }

        return first;
    }

    public MeshRenderer Build(World world, Transform parent)
    {
        GameObject part = world.CreateGameObject(name, parent);
        part.Transform.LocalPosition = Vector(position, Vector3.Zero);
        if (euler is { Length: 3 })
        {
            part.Transform.LocalRotation = MathX.Euler(euler[0], euler[1], euler[2]);
        }

        Vector3 dimensions = Vector(size, new Vector3(0.1f));
        part.AddComponent<MeshFilter>().Mesh = shape switch
        {
            ModelShape.Sphere => MeshPrimitives.Sphere(dimensions.X / 2f, 10, 6),
            ModelShape.Cylinder => MeshPrimitives.Cylinder(dimensions.X / 2f, dimensions.Y, 10),
            _ => MeshPrimitives.Box(dimensions),
        };
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Color = Color.FromHex(color);
        return renderer;
    }

    public static Vector3 Vector(float[]? values, Vector3 fallback) =>
        values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : fallback;
}

/// <summary>The solids a <see cref="ModelPart"/> can be.</summary>
public enum ModelShape
{
    Box,
    Sphere,
    Cylinder,
}
