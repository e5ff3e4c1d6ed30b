#nullable enable
using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The grab: raises the character's grab request; the grabbing feature reads the reach and hold tuning below.</summary>
public class GrabStateConfig : CharacterActionStateConfig
{
    /// <summary>Raises the character's grab request on entry.</summary>
    public override void OnEnter()
    {
        if (character is { isEnabled: true } owner)
        {
            owner.isGrabRequest = true;
        }
    }

    /// <summary>Layers that cut the grab reach short.</summary>
    public int grabBlockingLayer;

    /// <summary>Layers searched for grab targets.</summary>
    public int grabRaycastLayer;

    public float maxGrabDistance;

    /// <summary>Smoothing time of a held object toward the hold point.</summary>
    public float grabPositionSmoothTime = 0.25f;

    /// <summary>Smoothing time of a grabbed object's movement.</summary>
    public float grabbedMoveSmoothTime = 0.5f;

    /// <summary>Bound of each component of the random turn given to a grabbed object.</summary>
    public float rotationForce;

    /// <summary>Layer given to a grabbed object ("grabbed").</summary>
    public string grabedLayerName = string.Empty;

    public float grabSphereCastRadius = 0.5f;

    /// <summary>Hold point relative to the camera.</summary>
    public Vector3 grabHandOffset;

    /// <summary>Pooled effect shown at the held objects while they are held (made from <see cref="grabParticleEffect"/> when unset).</summary>
    public GameObject? grabParticle;

    /// <summary>The particle asset the held effect is made from.</summary>
    public string grabParticleEffect = string.Empty;
}
