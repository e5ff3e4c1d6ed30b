using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Orvex.Engine.Physics;

/// <summary>
/// A capsule standing along the object's up axis: <see cref="Height"/> from end to end (caps included, never less
/// than the diameter) and <see cref="Radius"/>; the height scales with the object's y, the radius with the larger of x and z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = Positive(value, nameof(value));
            Rebuild();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = Positive(value, nameof(value));
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float r = MathF.Max(radius * MathF.Max(scale.X, scale.Z), 1e-4f);
        float h = height * scale.Y;
        return new ColliderCapsuleShape(this, r, MathF.Max(h - 2f * r, 0f));
    }
}
