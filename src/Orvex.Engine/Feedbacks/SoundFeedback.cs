namespace Orvex.Engine.Feedbacks;

/// <summary>Plays a one-shot sound at the play position, its volume scaled by the intensity; silent without audio.</summary>
public sealed class SoundFeedback : Feedback
{
    public string Clip = string.Empty;

    public float Volume = 1f;

    protected override void Begin()
    {
        if (Clip.Length > 0 && World.Services.TryGet(out IOneShotSounds? sounds))
        {
            sounds.PlayOneShot(Clip, PlayPosition, Math.Clamp(Volume * Intensity, 0f, 1f));
        }
    }
}
