#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Where an arena places a ragdoll dummy: its feet, the way it faces (degrees about up) and its colours.</summary>
public sealed class RagdollDummyPlacement
{
    public float[] position = { 0f, 0f, 0f };
    public float yaw;

    /// <summary>Body, limbs, head and hands, as "#RRGGBB".</summary>
    public string[] colors = { "#B5523B", "#3F4A5A", "#E8C39E" };
}

/// <summary>
/// Builds the arena's ragdoll dummies: segmented humanoids of the shipped rig playing the enemy's animations, with a
/// ragdoll on the ragdoll layer and an entity that carries its puppet, so pushes and hits can throw them about
/// before they stand up again.
/// </summary>
public static class RagdollDummies
{
    public const string RigAsset = "HumanoidRig";
    public const string Controller = "Enemy";

    public static void Build(Scene scene, World world, IReadOnlyList<RagdollDummyPlacement>? dummies)
    {
        if (dummies == null || dummies.Count == 0)
        {
            return;
        }

        RagdollRig rig = GameConfigurationAssets.Of(world).Load<RagdollRig>(RigAsset);
        int layer = PhysicsWorld.Of(world).Layers.NameToLayer("Ragdoll");
        for (int i = 0; i < dummies.Count; i++)
        {
            Build(scene, world, rig, layer, dummies[i], $"Dummy {i + 1}");
        }
    }

    public static GameObject Build(Scene scene, World world, RagdollRig rig, int layer, RagdollDummyPlacement placement, string name)
    {
        GameObject dummy = scene.CreateGameObject(name);
        dummy.Transform.Position = SceneData.VectorOf(placement.position, Vector3.Zero);
        dummy.Transform.Rotation = MathX.Euler(0f, placement.yaw, 0f);
        var palette = new Color[placement.colors.Length];
        for (int i = 0; i < palette.Length; i++)
        {
            palette[i] = SceneData.ColorOf(placement.colors[i], Color.Gray);
        }

        Transform[] bones = SegmentedFigure.Build(world, dummy.Transform, rig, palette);
        RagdollController ragdoll = RagdollBuilder.Build(world, dummy, rig, bones, layer);
        dummy.AddComponent<Animator>().Controller = GameAnimations.Of(world).GetController(Controller);
        var connect = dummy.AddComponent<ConnectPuppetMaster>();
        connect.puppetMaster = ragdoll;
        connect.behaviourPuppet = ragdoll.Puppet;
        dummy.AddComponent<GameObjectEntity>().componentProcessors.AddRange([nameof(AddAnimatorComponent), nameof(AddRigidBodyComponent)]);
        return dummy;
    }
}
