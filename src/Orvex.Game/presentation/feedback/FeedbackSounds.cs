#nullable enable
using System.Numerics;
using Orvex.Engine.Feedbacks;

namespace Orvex;

/// <summary>
/// The feedbacks' one-shot sounds, played through the game's audio: the clip of that name from the game's sound
/// library on the shared effects source, at the feedback's volume. A name the library does not know, or audio
/// not yet set up, plays nothing.
/// </summary>
public sealed class FeedbackSounds : IOneShotSounds
{
    private readonly AudioService _audio;
    private readonly GameSounds _sounds;

    public FeedbackSounds(AudioService audio, GameSounds sounds)
    {
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
        _sounds = sounds ?? throw new ArgumentNullException(nameof(sounds));
    }

    public void PlayOneShot(string clip, Vector3 position, float volume)
    {
        if (_sounds.Get(clip) is { } sound && _audio.Pool?.globalSource is { } source)
        {
            source.PlayOneShot(sound, volume);
        }
    }
}
