#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Puts an arena's pickups and practice targets where its scene description says, each a copy of its template
/// under a root of its kind ("Pickups", "Targets") in the arena's scene.
/// </summary>
public static class ArenaCombatContent
{
    public static void Build(Scene scene, PickupPrefabs pickupTemplates, TargetPrefabs targetTemplates, IReadOnlyList<ArenaPlacement> pickups, IReadOnlyList<ArenaPlacement> targets)
    {
        if (pickups.Count > 0)
        {
            Place(scene, "Pickups", pickups, pickupTemplates.Pickup);
        }

        if (targets.Count > 0)
        {
            Place(scene, "Targets", targets, targetTemplates.Target);
        }
    }

    private static void Place(Scene scene, string rootName, IReadOnlyList<ArenaPlacement> placements, Func<string, GameObject> templateOf)
    {
        Transform root = scene.CreateGameObject(rootName).Transform;
        for (int i = 0; i < placements.Count; i++)
        {
            ArenaPlacement placement = placements[i];
            GameObject copy = EngineObject.Instantiate(templateOf(placement.prefab), root);
            copy.Transform.Position = ModelPart.Vector(placement.position, Vector3.Zero);
            copy.Transform.Rotation = MathX.Euler(0f, placement.yaw, 0f);
        }
    }
}

/// <summary>Where one copy of a template stands in an arena: the template's asset, its position and its turn about y (degrees).</summary>
public sealed class ArenaPlacement
{
    public string prefab = string.Empty;
    public float[] position = [0f, 0f, 0f];
    public float yaw;
}
