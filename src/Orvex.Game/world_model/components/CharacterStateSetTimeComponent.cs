using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>On a state entity: game time at which its state was set.</summary>
[Game(67)]
public class CharacterStateSetTimeComponent : IComponent
{
    public float value;
}
