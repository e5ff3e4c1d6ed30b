namespace Orvex.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> turns a vector into a change of velocity over one fixed step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons: Δv = force · dt / mass.</summary>
    Force,

    /// <summary>An acceleration, mass ignored: Δv = acceleration · dt.</summary>
    Acceleration,

    /// <summary>An impulse in newton-seconds: Δv = impulse / mass.</summary>
    Impulse,

    /// <summary>A velocity change, mass ignored: Δv = the vector.</summary>
    VelocityChange,
}
