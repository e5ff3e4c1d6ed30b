/*
 * Builds a jump pad's object tree in code: a trigger box and entity components on the root, with
 * the visible disc, core and chevrons as children. The trigger sits on the same object as
 * AddJumpPadComponent, which takes its enter events and copies the collider onto the pad's entity.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A jump pad: a glowing disc on the floor with a trigger above it, and chevrons rising over it from every side.</summary>
public static class JumpPadModel
{
    public static GameObject Build(World world, Transform parent, ArenaWorldObject data)
    {
        var pad = world.CreateGameObject("JumpPad", parent);
        pad.Transform.Position = data.Position;
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 0.6f, 1.4f);
        // Half the box's height, so the trigger spans 0 to 0.6 above the pad's position.
        trigger.Center = new Vector3(0f, 0.3f, 0f);
        var disc = world.CreateGameObject("Disc", pad.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        disc.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Cylinder(0.7f, 0.08f, 20);
        disc.AddComponent<MeshRenderer>().Color = Color.FromHex("#36C5E0");
        var core = world.CreateGameObject("Core", pad.Transform);
        core.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        core.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Cylinder(0.35f, 0.04f, 16);
        core.AddComponent<MeshRenderer>().Color = Color.FromHex("#E8FBFF");

        Chevrons(world, pad.Transform);

        pad.AddComponent<GameObjectEntity>();
        // OnEntityCreated passes on whatever config is held then, so this assignment must come
        // first or the default strength of 5 is used.
        pad.AddComponent<AddJumpPadComponent>().config = new Configs.JumpPadConfig { jumpPadStrength = data.strength };
        return pad;
    }

    /// <summary>Four upright quads round the pad's axis, facing out, all showing one animated chevron sheet.</summary>
    private static void Chevrons(World world, Transform pad)
    {
        // The animation and all four renderers share this one material, so a single
        // SpriteAnimation drives every face in step.
        var material = GameArt.Of(world).NewChevronMaterial();
        var quad = MeshPrimitives.Quad(new Vector2(1.1f, 1.1f));
        var root = world.CreateGameObject("Chevrons", pad);
        root.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var animation = root.AddComponent<Kelvo.Scripts.SpriteAnimation>();
        (animation.uvTieX, animation.uvTieY, animation.fps, animation.material) = (GameArt.ChevronSheet.Columns, GameArt.ChevronSheet.Rows, 10f, material);
        for (int side = 0; side < 4; side++)
        {
            var face = world.CreateGameObject("ChevronFace" + side, root.Transform);
            // Yaws of 0, 90, 180 and 270 degrees; no offset is set, so the faces share the root's
            // origin.
            face.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(0f, side * 90f, 0f);
            face.AddComponent<MeshFilter>().Mesh = quad;
            var renderer = face.AddComponent<MeshRenderer>();
            renderer.Color = Color.FromHex("#7FEFFF");
            renderer.Material = material;
        }
    }
}
