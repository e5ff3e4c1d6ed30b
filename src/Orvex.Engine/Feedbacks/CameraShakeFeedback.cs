using Orvex.Engine.Cameras;

namespace Orvex.Engine.Feedbacks;

/// <summary>
/// Shakes the view through the camera's noise gains, fading out over the duration and setting them back to 0 at the
/// end: the world's <see cref="ICameraNoise"/> when one is set, else the shake gains of the virtual camera that
/// drives the main camera. Without either it does nothing.
/// </summary>
public sealed class CameraShakeFeedback : Feedback
{
    /// <summary>Amplitude gain at intensity 1, at the start of the shake.</summary>
    public float Amplitude = 1f;

    public float Frequency = 1f;

    private ICameraNoise? noise;
    private CameraNoise? rigNoise;

    public CameraShakeFeedback() => Duration = 0.3f;

    protected override void Begin()
    {
        rigNoise = null;
        if (!World.Services.TryGet(out noise) && World.Services.TryGet(out CameraRig? rig) && rig.Live is { IsDestroyed: false } live)
        {
            rigNoise = live.Noise;
        }
    }

    protected override void Progress(float progress) => Set(Amplitude * Intensity * (1f - progress), Frequency);

    protected override void End() => Set(0f, 0f);

    private void Set(float amplitude, float frequency)
    {
        if (noise is not null)
        {
            noise.AmplitudeGain = amplitude;
            noise.FrequencyGain = frequency;
        }
        else if (rigNoise is not null)
        {
            rigNoise.ShakeAmplitudeGain = amplitude;
            rigNoise.ShakeFrequencyGain = frequency;
        }
    }
}
