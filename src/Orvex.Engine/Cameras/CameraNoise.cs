using System.Numerics;

namespace Orvex.Engine.Cameras;

/// <summary>
/// The shake stage of a virtual camera: a smooth wobble of the view's position (metres) and rotation (degrees)
/// made of a few sine waves on each axis at unrelated frequencies. <see cref="AmplitudeGain"/> scales how far it
/// goes and <see cref="FrequencyGain"/> how fast; with either at 0 the view holds still. A short shake (a hit, a
/// shot) adds its own gains on top (<see cref="ShakeAmplitudeGain"/>, <see cref="ShakeFrequencyGain"/>), so that it
/// and whatever sets the steady gains every frame (the walk's bob) do not overwrite each other. The wave phases come from
/// the world's random source when the noise is made, so runs with one seed wobble alike.
/// </summary>
public sealed class CameraNoise
{
    private static readonly float[] Frequencies = { 1f, 2.37f, 4.11f };
    private static readonly float[] Weights = { 0.6f, 0.3f, 0.1f };

    private readonly float[] phases = new float[6 * 3];
    private float time;

    public CameraNoise(Mathematics.RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        for (int i = 0; i < phases.Length; i++)
        {
            phases[i] = random.Range(0f, MathF.Tau);
        }
    }

    /// <summary>Reach at a gain of 1: position in metres on each axis.</summary>
    public Vector3 PositionAmplitude { get; set; } = new(0.02f, 0.04f, 0f);

    /// <summary>Reach at a gain of 1: pitch, yaw and roll in degrees.</summary>
    public Vector3 RotationAmplitude { get; set; } = new(0.6f, 0.3f, 0.3f);

    /// <summary>Waves per second of the slowest wave at a gain of 1.</summary>
    public float Frequency { get; set; } = 1f;

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; }

    /// <summary>Added to <see cref="AmplitudeGain"/> while a shake lasts.</summary>
    public float ShakeAmplitudeGain { get; set; }

    /// <summary>Added to <see cref="FrequencyGain"/> while a shake lasts.</summary>
    public float ShakeFrequencyGain { get; set; }

    /// <summary>Advances the waves by <paramref name="deltaTime"/> seconds at the current frequency gain.</summary>
    public void Advance(float deltaTime) => time += deltaTime * Frequency * (FrequencyGain + ShakeFrequencyGain);

    /// <summary>The offset now: a position in the view's own axes and a rotation to apply after the view's.</summary>
    public void Sample(out Vector3 position, out Quaternion rotation)
    {
        float gain = AmplitudeGain + ShakeAmplitudeGain;
        if (gain == 0f)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }

        position = new Vector3(Wave(0), Wave(1), Wave(2)) * PositionAmplitude * gain;
        Vector3 degrees = new Vector3(Wave(3), Wave(4), Wave(5)) * RotationAmplitude * gain;
        rotation = Mathematics.MathX.Euler(degrees);
    }

    private float Wave(int axis)
    {
        float sum = 0f;
        for (int i = 0; i < Frequencies.Length; i++)
        {
            sum += Weights[i] * MathF.Sin((time * MathF.Tau * Frequencies[i]) + phases[(axis * Frequencies.Length) + i]);
        }

        return sum;
    }
}
