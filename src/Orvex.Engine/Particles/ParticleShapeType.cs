namespace Orvex.Engine.Particles;

/// <summary>Where in the system's own space particles are born and which way they first move.</summary>
public enum ParticleShapeType
{
    /// <summary>At the system's origin, moving along its forward axis (+z).</summary>
    Point,

    /// <summary>Anywhere inside a sphere of the shape's radius, moving away from its centre.</summary>
    Sphere,

    /// <summary>On a disc of the shape's radius across the forward axis, moving forward and out, at most the shape's angle off it.</summary>
    Cone,

    /// <summary>Anywhere inside a box of the shape's size centred on the origin, moving forward.</summary>
    Box,
}
