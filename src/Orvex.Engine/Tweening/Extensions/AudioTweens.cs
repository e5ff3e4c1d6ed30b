/*
 * Fades a sound source's volume by handing the runner of the source's own world a cached getter
 * and setter pair, with the source as target.
 */
using Orvex.Engine.Audio;

namespace Orvex.Engine.Tweening;

/// <summary>Tweens of sound: a source's volume.</summary>
public static class AudioTweens
{
    private static readonly Func<object, float> GetVolume = static s => ((AudioSource)s).Volume;
    private static readonly Action<object, float> SetVolume = static (s, v) => ((AudioSource)s).Volume = v;

    public static Tween TweenVolume(this AudioSource source, float endValue, float duration) =>
        source.World.Tweens().To(source, GetVolume, SetVolume, endValue, duration);
}
