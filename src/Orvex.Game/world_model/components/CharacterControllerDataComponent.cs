using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Movement input for the character in this step.</summary>
[Game(60)]
[Cleanup(CleanupMode.RemoveComponent, 23)]
public class CharacterControllerDataComponent : IComponent
{
    public Vector2 moveValue;
}
