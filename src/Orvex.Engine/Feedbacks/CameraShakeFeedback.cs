namespace Orvex.Engine.Feedbacks;

/// <summary>
/// Shakes the view through the camera's noise gains (<see cref="ICameraNoise"/>), fading out over the duration and
/// setting the gains back to 0 at the end. Without a camera rig in the world it does nothing.
/// </summary>
public sealed class CameraShakeFeedback : Feedback
{
    /// <summary>Amplitude gain at intensity 1, at the start of the shake.</summary>
    public float Amplitude = 1f;

    public float Frequency = 1f;

    private ICameraNoise? noise;

    public CameraShakeFeedback() => Duration = 0.3f;

    protected override void Begin() => World.Services.TryGet(out noise);

    protected override void Progress(float progress)
    {
        if (noise is not null)
        {
            noise.AmplitudeGain = Amplitude * Intensity * (1f - progress);
            noise.FrequencyGain = Frequency;
        }
    }

    protected override void End()
    {
        if (noise is not null)
        {
            noise.AmplitudeGain = 0f;
            noise.FrequencyGain = 0f;
        }
    }
}
