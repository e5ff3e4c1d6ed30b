using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The character's motor adapter.</summary>
[Game(59)]
public class CharacterControllerComponent : IComponent
{
    public KinematicCharacterController value;
}
