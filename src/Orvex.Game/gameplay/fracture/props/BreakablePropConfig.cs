#nullable enable
namespace Orvex.Configs;

/// <summary>
/// A breakable prop: its convex shape ("Box", "Barrel" or "Pillar"), size (width, height, depth), sides round its
/// axis, how it breaks (chunks, seed, the joints holding the chunks together and how strong they are), its look, mass
/// and health, and the effect and sounds of its breaking.
/// </summary>
public sealed class BreakablePropConfig
{
    public string shape = "Box";
    public float[] size = { 1f, 1f, 1f };
    public int sides = 10;
    public int chunks = 27;
    public int seed = 1;
    public string color = "#A0703A";

    /// <summary>Mass of the intact prop, in kilograms.</summary>
    public float mass = 20f;
    public int health = 30;

    /// <summary>Total mass of the pieces (each gets its share).</summary>
    public float fracturedMass = 20f;

    /// <summary>Least contact force at which a fractured template breaks by itself.</summary>
    public float jointBreakForce = 4000f;

    /// <summary>Whether face neighbours are held together by fixed joints, and the force that breaks one.</summary>
    public bool chunkJoints = true;
    public float chunkJointBreakForce = 250f;

    public float sphereContactPointSize = 0.3f;
    public float[] defaultImpulse = { 0f, 5f, 0f };
    public string fractureEffect = "FxImpactPuff";
    public string fractureSound = "break";
    public string breakSound = "break";
}
