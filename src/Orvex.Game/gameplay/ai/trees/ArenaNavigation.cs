#nullable enable
using Orvex.Engine.Navigation;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>An arena's navigation bake (from its static colliders, the floor walkable) and the shared blackboard of its enemies.</summary>
public static class ArenaNavigation
{
    public static void Build(Scene scene, float cellSize)
    {
        var navigation = scene.CreateGameObject("Navigation");
        navigation.AddComponent<NavMeshSurface>().settings.CellSize = cellSize;
        scene.CreateGameObject("EnemyBlackboard").AddComponent<ArenaBlackboard>();
    }

    /// <summary>Marks an object's box as ground to walk on.</summary>
    public static void Walkable(GameObject ground) => ground.AddComponent<NavMeshModifier>().kind = NavMeshSourceKind.Walkable;
}
