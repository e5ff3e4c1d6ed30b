#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A chest, door, jump pad or portal of an arena file: where it stands and the few choices each kind has.</summary>
public sealed class ArenaWorldObject
{
    public float[] position = { 0f, 0f, 0f };
    public float yaw;

    /// <summary>A door: starts open, and may be closed again.</summary>
    public bool open;
    public bool closable;

    /// <summary>A jump pad's upward speed.</summary>
    public float strength = 5f;

    /// <summary>A portal lit from the start (else it lights when the arena is won).</summary>
    public bool autoActive;

    public Vector3 Position => new(position[0], position[1], position[2]);

    public Quaternion Rotation => MathX.Euler(0f, yaw, 0f);
}

/// <summary>Puts an arena file's chests, doors, jump pads and portals into its scene.</summary>
public static class ArenaWorldObjects
{
    public static void Build(Scene scene, World world, ArenaScene data)
    {
        var root = scene.CreateGameObject("WorldObjects");
        foreach (var chest in data.chests)
        {
            ChestModel.Build(world, root.Transform, chest);
        }

        foreach (var door in data.doors)
        {
            DoorModel.Build(world, root.Transform, door);
        }

        foreach (var pad in data.jumpPads)
        {
            JumpPadModel.Build(world, root.Transform, pad);
        }

        foreach (var portal in data.portals)
        {
            PortalModel.Build(world, root.Transform, portal);
        }
    }
}
