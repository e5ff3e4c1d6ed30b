#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A jump pad: a glowing disc on the floor with a trigger above it.</summary>
public static class JumpPadModel
{
    public static GameObject Build(World world, Transform parent, ArenaWorldObject data)
    {
        var pad = world.CreateGameObject("JumpPad", parent);
        pad.Transform.Position = data.Position;
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 0.6f, 1.4f);
        trigger.Center = new Vector3(0f, 0.3f, 0f);
        var disc = world.CreateGameObject("Disc", pad.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        disc.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Cylinder(0.7f, 0.08f, 20);
        disc.AddComponent<MeshRenderer>().Color = Color.FromHex("#36C5E0");
        var core = world.CreateGameObject("Core", pad.Transform);
        core.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        core.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Cylinder(0.35f, 0.04f, 16);
        core.AddComponent<MeshRenderer>().Color = Color.FromHex("#E8FBFF");

        pad.AddComponent<GameObjectEntity>();
        pad.AddComponent<AddJumpPadComponent>().config = new Configs.JumpPadConfig { jumpPadStrength = data.strength };
        return pad;
    }
}
