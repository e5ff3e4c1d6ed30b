#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Puts an arena's breakable props where its scene description says, each a copy of its template under a
/// "Breakables" root, and its out-of-sight spawners of breakable props under a "FracturedSpawners" root.
/// </summary>
public static class ArenaBreakables
{
    public static void Build(Scene scene, World world, BreakableProps props, IReadOnlyList<ArenaPlacement> breakables, IReadOnlyList<ArenaPlacement> spawners)
    {
        if (spawners.Count > 0)
        {
            Transform spawnerRoot = scene.CreateGameObject("FracturedSpawners").Transform;
            for (int i = 0; i < spawners.Count; i++)
            {
                GameObject spawner = world.CreateGameObject($"FracturedSpawner {i + 1}", spawnerRoot);
                spawner.Transform.Position = SceneData.VectorOf(spawners[i].position, Vector3.Zero);
                spawner.AddComponent<FracturedSpawner>().prefab = props.Prop(spawners[i].prefab);
            }
        }

        if (breakables.Count == 0)
        {
            return;
        }

        Transform root = scene.CreateGameObject("Breakables").Transform;
        for (int i = 0; i < breakables.Count; i++)
        {
            ArenaPlacement placement = breakables[i];
            GameObject copy = EngineObject.Instantiate(props.Prop(placement.prefab), root);
            copy.Transform.Position = SceneData.VectorOf(placement.position, Vector3.Zero);
            copy.Transform.Rotation = MathX.Euler(0f, placement.yaw, 0f);
        }
    }
}
