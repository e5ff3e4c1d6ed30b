/*
 * Assembles a portal in code from the arena's data and returns its root object. The root carries
 * the trigger and the entity behaviours, while the stone parts and the swirl hang below it at
 * local offsets and so follow its position and rotation. The particle system is built first, then
 * handed to PortalViewBehaviour, which plays or stops it.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Particles;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A portal: a stone arch whose middle swirls with particles while it is lit, a trigger inside the arch.</summary>
public static class PortalModel
{
    public static GameObject Build(World world, Transform parent, ArenaWorldObject data)
    {
        var portal = world.CreateGameObject("Portal", parent);
        portal.Transform.Position = data.Position;
        portal.Transform.Rotation = data.Rotation;
        var trigger = portal.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.6f, 2.4f, 0.8f);
        // Half the height as centre puts the box's bottom at the portal's origin; its sides at
        // ±0.8 stay just inside the pillars, whose inner faces are at 1 - 0.175 = 0.825.
        trigger.Center = new Vector3(0f, 1.2f, 0f);

        var stone = Color.FromHex("#6D6A80");
        ChestModel.Part(world, portal.Transform, "PillarLeft", new Vector3(-1f, 1.3f, 0f), new Vector3(0.35f, 2.6f, 0.5f), stone);
        ChestModel.Part(world, portal.Transform, "PillarRight", new Vector3(1f, 1.3f, 0f), new Vector3(0.35f, 2.6f, 0.5f), stone);
        ChestModel.Part(world, portal.Transform, "Arch", new Vector3(0f, 2.75f, 0f), new Vector3(2.4f, 0.35f, 0.5f), stone);
        ChestModel.Part(world, portal.Transform, "Threshold", new Vector3(0f, 0.03f, 0f), new Vector3(1.8f, 0.06f, 0.8f), Color.FromHex("#3B2F5C"));

        var swirl = world.CreateGameObject("Swirl", portal.Transform);
        swirl.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var particles = swirl.AddComponent<ParticleSystem>();
        ref ParticleMainSettings main = ref particles.Main;
        main.Looping = true;
        // Starting is left to PortalViewBehaviour, so an unlit portal shows no swirl.
        main.PlayOnAwake = false;
        main.Duration = 2f;
        main.StartLifetime = new FloatRange(0.6f, 1.2f);
        main.StartSpeed = new FloatRange(0.3f, 0.9f);
        main.StartSize = new FloatRange(0.08f, 0.16f);
        main.StartColor = ColorRange.Between(Color.FromHex("#9B6CFF"), Color.FromHex("#5CE1FF"));
        // Above what the emission can reach: 60 a second living at most 1.2 seconds is about 72 at
        // once.
        main.MaxParticles = 120;
        particles.Emission.RateOverTime = 60f;
        particles.Shape.Type = ParticleShapeType.Sphere;
        particles.Shape.Radius = 0.7f;

        portal.AddComponent<GameObjectEntity>();
        // A portal built with false stays dark until ActivePortalSystem lights it.
        portal.AddComponent<AddPortalComponent>().autoActive = data.autoActive;
        portal.AddComponent<PortalViewBehaviour>().particleSystem = particles;
        WorldObjectContacts.Add(portal);
        return portal;
    }
}
