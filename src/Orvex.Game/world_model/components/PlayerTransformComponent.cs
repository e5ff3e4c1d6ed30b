/*
 * Stores the player's Transform, where PositionComponent holds only a Vector3.
 */
using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The player's transform.</summary>
[Game(163)]
public class PlayerTransformComponent : IComponent
{
    public Transform instance;
}
