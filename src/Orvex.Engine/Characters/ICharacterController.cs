using System.Numerics;
using Orvex.Engine.Physics;

namespace Orvex.Engine.Characters;

/// <summary>
/// What a <see cref="CharacterMotor"/> asks of the one that drives it, once per tick in the order of the motor's
/// summary: rotation and velocity, the moments around grounding and moving, which colliders count, and the hits.
/// </summary>
public interface ICharacterController
{
    void UpdateRotation(ref Quaternion currentRotation, float deltaTime);

    void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime);

    void BeforeCharacterUpdate(float deltaTime);

    void PostGroundingUpdate(float deltaTime);

    void AfterCharacterUpdate(float deltaTime);

    bool IsColliderValidForCollisions(Collider collider);

    void OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport);

    void OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport);

    void ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition, Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport);

    void OnDiscreteCollisionDetected(Collider hitCollider);
}

/// <summary>Whether a surface the motor touched can be stood on; the controller may change it before the motor acts on it.</summary>
public struct HitStabilityReport
{
    public bool IsStable;
}

/// <summary>What the ground probe found under the character.</summary>
public struct CharacterGroundingReport
{
    public bool FoundAnyGround;
    public bool IsStableOnGround;
    public Vector3 GroundNormal;
    public Vector3 GroundPoint;
    public Collider? GroundCollider;
}

/// <summary>The motor's capsule: radius, height from end to end, and the height of its centre above the character's origin.</summary>
public readonly record struct CharacterCapsule(float Radius, float Height, float YOffset);
