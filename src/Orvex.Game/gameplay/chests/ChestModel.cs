/*
 * Builds a chest out of boxes: the root carries the trigger and the entity behaviours, while the
 * solid body, the lid's hinge and the band hang below it. Build places the root from the arena
 * data, adds the boxes through Part, then attaches the entity bridge with the chest flag, the loot
 * and the lid opener. Part gives an object a mesh and a colour but no collider, so a caller that
 * wants it to block must add one.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A low-poly chest: a wooden box with a lid hinged at its back, a trigger around it the player walks into.</summary>
public static class ChestModel
{
    /// <summary>The loot every chest drops when it opens.</summary>
    public const string ChestLoot = "ChestLoot";

    public static GameObject Build(World world, Transform parent, ArenaWorldObject data)
    {
        var chest = world.CreateGameObject("Chest", parent);
        chest.Transform.Position = data.Position;
        chest.Transform.Rotation = data.Rotation;
        var trigger = chest.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Reaches 0.45 past the body at each side and 0.5 at front and back, so contact begins
        // before the solid body stops the player.
        trigger.Size = new Vector3(1.8f, 1.2f, 1.6f);
        trigger.Center = new Vector3(0f, 0.6f, 0f);

        var body = Part(world, chest.Transform, "Body", new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.6f), Color.FromHex("#7A4A26"));
        body.Layer = PhysicsWorld.Of(world).Layers.NameToLayer("Obstacle");
        body.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.5f, 0.6f);
        var hinge = world.CreateGameObject("LidHinge", chest.Transform);
        // The body's top back edge: 0.25 + 0.5 / 2 = 0.5 up and 0.6 / 2 = 0.3 back. The lid's own
        // 0.3 forward offset centres it over the box again, so turning the hinge swings it about
        // that edge.
        hinge.Transform.LocalPosition = new Vector3(0f, 0.5f, -0.3f);
        Part(world, hinge.Transform, "Lid", new Vector3(0f, 0.08f, 0.3f), new Vector3(0.94f, 0.16f, 0.62f), Color.FromHex("#9A6232"));
        Part(world, chest.Transform, "Band", new Vector3(0f, 0.3f, 0.31f), new Vector3(0.18f, 0.22f, 0.02f), Color.FromHex("#D9B340"));

        chest.AddComponent<GameObjectEntity>();
        chest.AddComponent<AddChestComponent>();
        chest.AddComponent<AddLootComponent>().config = GameConfigurationAssets.Of(world).Load<LootConfig>(ChestLoot);
        chest.AddComponent<OpenChestBehaviour>().lid = hinge.Transform;
        WorldObjectContacts.Add(chest);
        return chest;
    }

    internal static GameObject Part(World world, Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = world.CreateGameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(size);
        part.AddComponent<MeshRenderer>().Color = color;
        return part;
    }
}
