namespace Orvex;

/// <summary>Adapts a character to the capsule character motor.</summary>
public class KinematicCharacterController
{
}
