/*
 * Builds a door whose root sits at floor level in the middle of the opening, with the panel
 * hanging from a hinge so that it can swing. Build sets up the trigger and the frame, then the
 * panel and its animator, and last the entity bridge with the behaviour that turns trigger
 * contacts into open or close requests. Width and Height measure the clear opening; the posts and
 * the lintel lie outside them.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Navigation;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// A door in a frame: its panel turns on a hinge when the door opens (the "Door" animation), and a trigger on both
/// sides of it notices whatever comes near. The navigation bake leaves the panel out, so enemies path through.
/// </summary>
public static class DoorModel
{
    public const float Width = 1.6f;
    public const float Height = 2.4f;

    public static GameObject Build(World world, Transform parent, ArenaWorldObject data)
    {
        var door = world.CreateGameObject("Door", parent);
        door.Transform.Position = data.Position;
        door.Transform.Rotation = data.Rotation;
        var trigger = door.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Width, Height, 3f);
        trigger.Center = new Vector3(0f, Height / 2f, 0f);

        var frame = Color.FromHex("#4E4A46");
        var layer = PhysicsWorld.Of(world).Layers.NameToLayer("World");
        foreach (var side in new[] { -1f, 1f })
        {
            // The post's centre lies 0.8 + 0.1 = 0.9 from the middle and it is 0.2 wide, so its
            // inner face lands at 0.8 and the full 1.6 stays free.
            var post = ChestModel.Part(world, door.Transform, side < 0 ? "PostLeft" : "PostRight", new Vector3(side * ((Width / 2f) + 0.1f), Height / 2f, 0f), new Vector3(0.2f, Height, 0.3f), frame);
            post.Layer = layer;
            post.AddComponent<BoxCollider>().Size = new Vector3(0.2f, Height, 0.3f);
        }

        ChestModel.Part(world, door.Transform, "Lintel", new Vector3(0f, Height + 0.1f, 0f), new Vector3(Width + 0.4f, 0.2f, 0.3f), frame);
        var hinge = world.CreateGameObject("Hinge", door.Transform);
        // The hinge stands at the opening's left edge, x = -0.8, and the panel is shifted +0.8
        // from it, so the closed panel fills the opening yet turns about its edge.
        hinge.Transform.LocalPosition = new Vector3(-Width / 2f, 0f, 0f);
        var panel = ChestModel.Part(world, hinge.Transform, "Panel", new Vector3(Width / 2f, Height / 2f, 0f), new Vector3(Width, Height, 0.1f), Color.FromHex("#8C5A34"));
        panel.Layer = layer;
        panel.AddComponent<BoxCollider>().Size = new Vector3(Width, Height, 0.1f);
        panel.AddComponent<NavMeshModifier>().kind = NavMeshSourceKind.Ignored;

        var animator = door.AddComponent<Animator>();
        animator.Controller = GameAnimations.Of(world).GetController("Door");
        // An open door is posed here because DoorOpenSystem triggers the animation only for closed
        // doors. The pose and _doorInitialState both follow data.open and must agree.
        if (data.open)
        {
            hinge.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(0f, 90f, 0f);
        }

        var bridge = door.AddComponent<GameObjectEntity>();
        bridge.componentProcessors.Add(nameof(AddAnimatorComponent));
        var behaviour = door.AddComponent<AddDoorBehaviour>();
        behaviour._doorInitialState = data.open ? DoorState.Open : DoorState.Closed;
        behaviour._isClosable = data.closable;
        return door;
    }
}
