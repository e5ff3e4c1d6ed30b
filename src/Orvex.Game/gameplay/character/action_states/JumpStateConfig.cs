#nullable enable
namespace Orvex;

/// <summary>The jump: pulls the "Jump" trigger and, while grounded, sets the upward speed.</summary>
public class JumpStateConfig : CharacterActionStateConfig
{
    public float defaultJumpSpeed = 10f;
}
