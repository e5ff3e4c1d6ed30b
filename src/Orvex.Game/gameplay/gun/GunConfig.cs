#nullable enable
using Orvex.Engine.Animation.Controllers;

namespace Orvex.Configs;

/// <summary>One kind of gun: what it fires, how fast, how much it holds and how long it takes to reload.</summary>
public class GunConfig
{
    /// <summary>Name of the picture the HUD shows for the gun.</summary>
    public string? icon;

    /// <summary>Display name; not read by the game's systems.</summary>
    public string? name;

    /// <summary>Animation set the holder's animator uses while this gun is equipped; none keeps the holder's own.</summary>
    public AnimatorController? animatorOverrideController;

    /// <summary>Not read by any system: the projectile's own type decides how it hits.</summary>
    public bool isRaycast = true;

    public ProjectileConfig? projectile;

    /// <summary>Shots per minute.</summary>
    public float shootFrequency;

    /// <summary>Reserve cartridges a new gun starts with, and the most the reserve holds.</summary>
    public int magazineSize = int.MaxValue;

    /// <summary>Cartridges in a full clip; a new gun starts full.</summary>
    public int clipSize;

    /// <summary>Seconds the reload takes.</summary>
    public float reloadTime;

    /// <summary>Thrown away (destroyed) when the reserve is empty at reload time, instead of kept.</summary>
    public bool dropOnEmpty;
}
