using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// One piece of an arena's scenery: a low-poly box, cylinder or ball standing at its centre, turned about the
/// vertical. A solid piece is static geometry on the world layer (it blocks shots and walkers, and the navigation
/// bake goes round it); a piece that is not solid is only drawn (paths on the floor, trees and hills beyond the walls).
/// </summary>
public sealed class ArenaSceneryPiece
{
    public string shape = "box";
    public float[] position = { 0f, 0f, 0f };

    /// <summary>Width, height and depth; a cylinder's width is its diameter, a ball's width its diameter.</summary>
    public float[] size = { 1f, 1f, 1f };

    public float yaw;
    public string color = "#808080";
    public bool solid = true;

    /// <summary>Sides of a cylinder or ball: few for the faceted look.</summary>
    public int segments = 7;
}

/// <summary>Puts an arena file's scenery into its scene and sets the arena's ambient light and fog.</summary>
public static class ArenaScenery
{
    public static void Build(Scene scene, World world, ArenaScene data)
    {
        var settings = RenderSettings.Of(world);
        var sky = SceneData.ColorOf(data.skyColor, settings.FogColor);
        settings.FogEnabled = data.fogEnd > data.fogStart;
        settings.FogColor = SceneData.ColorOf(data.fogColor, sky);
        settings.FogStart = data.fogStart;
        settings.FogEnd = data.fogEnd;
        settings.AmbientColor = SceneData.ColorOf(data.ambientColor, settings.AmbientColor);

        if (data.scenery.Count == 0)
        {
            return;
        }

        int worldLayer = PhysicsWorld.Of(world).Layers.NameToLayer("World");
        var root = scene.CreateGameObject("Scenery");
        for (int i = 0; i < data.scenery.Count; i++)
        {
            Piece(root.Transform, worldLayer, data.scenery[i], i);
        }
    }

    private static void Piece(Transform parent, int worldLayer, ArenaSceneryPiece piece, int index)
    {
        var size = SceneData.VectorOf(piece.size, Vector3.One);
        var gameObject = parent.GameObject.Scene!.CreateGameObject(piece.shape + index);
        gameObject.Transform.SetParent(parent, false);
        gameObject.Transform.Position = SceneData.VectorOf(piece.position, Vector3.Zero);
        gameObject.Transform.LocalRotation = MathX.Euler(0f, piece.yaw, 0f);
        int segments = Math.Clamp(piece.segments, 3, 32);
        var mesh = piece.shape switch
        {
            "cylinder" => MeshPrimitives.Cylinder(size.X / 2f, size.Y, segments),
            "ball" => MeshPrimitives.Sphere(size.X / 2f, segments, Math.Max(2, segments / 2)),
            _ => MeshPrimitives.Box(size),
        };
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        gameObject.AddComponent<MeshRenderer>().Color = SceneData.ColorOf(piece.color, Color.Gray);
        if (piece.solid)
        {
            gameObject.Layer = worldLayer;
            gameObject.AddComponent<BoxCollider>().Size = piece.shape == "ball" ? new Vector3(size.X, size.X, size.X) : size;
        }
    }
}
