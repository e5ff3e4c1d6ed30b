using System.Numerics;

namespace Orvex.Engine.Physics;

internal enum ContactKind : byte
{
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}

/// <summary>
/// A contact found in a step, copied out of Jitter at once (its arbiters are recycled): the two colliders, their
/// bodies' velocities before the solver, up to four points with normals towards <see cref="A"/>, and the impulse on A.
/// </summary>
internal struct ContactEvent
{
    public ContactKind Kind;
    public Collider A;
    public Collider B;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
    public Vector3 ImpulseOnA;
    public int PointCount;
    public ContactPoint Point0;
    public ContactPoint Point1;
    public ContactPoint Point2;
    public ContactPoint Point3;

    public readonly bool IsTrigger => Kind >= ContactKind.TriggerEnter;

    public readonly ContactPoint GetPoint(int index) => index switch
    {
        0 => Point0,
        1 => Point1,
        2 => Point2,
        _ => Point3,
    };

    public void AddPoint(ContactPoint point)
    {
        switch (PointCount)
        {
            case 0: Point0 = point; break;
            case 1: Point1 = point; break;
            case 2: Point2 = point; break;
            case 3: Point3 = point; break;
            default: return;
        }

        PointCount++;
    }
}
