using System.Numerics;

namespace Orvex.Engine.Particles;

/// <summary>The emitter's shape (see <see cref="ParticleShapeType"/>).</summary>
public struct ParticleShape
{
    public ParticleShape()
    {
    }

    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    /// <summary>Radius of the sphere, or of the cone's base disc.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Degrees between the cone's forward axis and its outermost direction (0 to 90).</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Edge lengths of the box.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;
}
