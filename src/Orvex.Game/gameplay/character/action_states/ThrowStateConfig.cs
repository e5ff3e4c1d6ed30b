#nullable enable
using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The throw: raises the character's throw request; the grabbing feature throws with the tuning below.</summary>
public class ThrowStateConfig : CharacterActionStateConfig
{
    /// <summary>Raises the character's throw request on entry.</summary>
    public override void OnEnter()
    {
        if (character is { isEnabled: true } owner)
        {
            owner.isThrowRequest = true;
        }
    }

    /// <summary>Velocity change given to a thrown object along the camera's forward direction.</summary>
    public float force = 10f;

    /// <summary>Layer given to a thrown object ("thrown").</summary>
    public string throwedLayerName = string.Empty;

    /// <summary>Pooled effect attached to each thrown object (made from <see cref="particleEffect"/> when unset).</summary>
    public GameObject? particle;

    /// <summary>The particle asset the throw effect is made from.</summary>
    public string particleEffect = string.Empty;

    /// <summary>Added to the camera's forward direction before the throw.</summary>
    public Vector3 directionShift = new(0f, 0.3f, 0f);
}
