/*
 * Keeps a box's unscaled size and turns it into a Jitter shape, rebuilt whenever the size changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Orvex.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (before the object's scale) around the centre.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // All axes are checked before the assignment, so a throw leaves the old size and
            // shapes.
            Positive(value.X, nameof(value));
            Positive(value.Y, nameof(value));
            Positive(value.Z, nameof(value));
            size = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var scaled = size * scale;
        // Keeps sides above zero: size 2 at scale 0 gives 0.0001.
        return new ColliderBoxShape(this, MathF.Max(scaled.X, 1e-4f), MathF.Max(scaled.Y, 1e-4f), MathF.Max(scaled.Z, 1e-4f));
    }
}
