namespace Orvex.Configs;

/// <summary>How a projectile hits.</summary>
public enum ProjectileType
{
    /// <summary>Damages what its trigger touches, once, and stops.</summary>
    damage = 0,

    /// <summary>Pushes the rigid bodies it touches and flies on.</summary>
    force = 1,

    /// <summary>Damages at once the first thing on a ray from the camera; its object only shows the shot.</summary>
    raycast = 2,
}
