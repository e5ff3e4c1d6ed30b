namespace Orvex.Engine.Feedbacks;

/// <summary>
/// The noise of the camera the player sees through, held as a world service by the camera rig: gains of 0 keep
/// the camera still, larger gains shake it harder and faster.
/// </summary>
public interface ICameraNoise
{
    float AmplitudeGain { get; set; }

    float FrequencyGain { get; set; }
}
