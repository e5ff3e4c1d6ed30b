using System.Numerics;

namespace Orvex;

/// <summary>Adapts a character to the capsule character motor.</summary>
public class KinematicCharacterController
{
    private Vector3 _clampedInputVector;

    /// <summary>The local move input: x sideways (scaled by the strafe modifier), z forward.</summary>
    public Vector3 ClampedInputVector => _clampedInputVector;

    public void SetClampedInputVector(Vector3 value) => _clampedInputVector = value;
}
