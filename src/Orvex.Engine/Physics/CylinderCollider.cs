/*
 * Turns a height and a radius into a Jitter cylinder for the object's scale, asking for a rebuild
 * when either is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Orvex.Engine.Physics;

/// <summary>A cylinder standing along the object's up axis, <see cref="Height"/> tall with <see cref="Radius"/>.</summary>
public sealed class CylinderCollider : Collider
{
    private float radius = 0.5f;
    private float height = 1f;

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

    /// <summary>
    /// Y scales the height, the larger of X and Z the radius: scale (2, 1, 3) turns radius 0.5 into
    /// 1.5.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new ColliderCylinderShape(this, MathF.Max(height * scale.Y, 1e-4f), MathF.Max(radius * MathF.Max(scale.X, scale.Z), 1e-4f));
}
