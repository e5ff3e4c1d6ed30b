using Orvex.Engine.Scenes;

namespace Orvex.Engine.Navigation;

/// <summary>
/// Marks a static object for the navigation bake: its mesh's bounds under its world matrix become one box,
/// walkable ground or an obstacle.
/// </summary>
public sealed class NavMeshModifier : Component
{
    public NavMeshSourceKind kind = NavMeshSourceKind.Obstacle;
}
