namespace Orvex;

/// <summary>One collision, copied from the physics engine's record.</summary>
public class CollisionData
{
}
