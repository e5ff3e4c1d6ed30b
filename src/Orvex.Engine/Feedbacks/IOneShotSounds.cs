using System.Numerics;

namespace Orvex.Engine.Feedbacks;

/// <summary>Plays short sounds by clip name at a place in the world; held as a world service by the audio layer.</summary>
public interface IOneShotSounds
{
    void PlayOneShot(string clip, Vector3 position, float volume);
}
