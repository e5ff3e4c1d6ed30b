#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Puts an arena's breakable props where its scene description says, each a copy of its template under a "Breakables" root.</summary>
public static class ArenaBreakables
{
    public static void Build(Scene scene, World world, IReadOnlyList<ArenaPlacement> breakables)
    {
        if (breakables.Count == 0)
        {
            return;
        }

        BreakableProps props = BreakableProps.Of(world);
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
