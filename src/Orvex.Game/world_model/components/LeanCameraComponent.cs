using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets or reads it.</summary>
[Game(140)]
public class LeanCameraComponent : IComponent
{
    public float value;
}
