#nullable enable
using Orvex.Engine;
using Orvex.Engine.Assets;
using Orvex.Engine.Audio;

namespace Orvex;

/// <summary>
/// Plays the game's clips: one-shot effects on the pool's shared source (overlapping, sharing its volume and the
/// effects group), longer sounds on a pooled sound of their own that the caller can fade, loop and stop. A
/// missing clip or an empty list plays nothing; before the audio scene's pool is there nothing plays either.
/// </summary>
public class AudioService
{
    private readonly World _world;
    private AudioPoolService? _poolService;

    public AudioService(World world)
    {
        _world = world;
    }

    public AudioPoolService? Pool => _poolService;

    /// <summary>The pool to play on; the audio scene's pool calls this when it is injected.</summary>
    public void UsePool(AudioPoolService pool) => _poolService = pool;

    public void PlaySimple(AudioClip? clip)
    {
        if (clip == null || _poolService == null || _poolService.globalSource == null)
        {
            return;
        }

        _poolService.globalSource.PlayOneShot(clip);
    }

    public void PlaySimple(IReadOnlyList<AudioClip>? clips)
    {
        if (clips == null || clips.Count == 0)
        {
            return;
        }

        PlaySimple(clips[_world.Random.Range(0, clips.Count)]);
    }

    public void PlaySimple(AudioClipAssetReference? reference)
    {
        var assets = Assets;
        if (reference != null && assets != null)
        {
            reference.GetAsset(assets, PlaySimple);
        }
    }

    public void PlaySimple(IReadOnlyList<AudioClipAssetReference>? references)
    {
        if (references == null || references.Count == 0)
        {
            return;
        }

        PlaySimple(references[_world.Random.Range(0, references.Count)]);
    }

    /// <summary>A pooled sound playing <paramref name="clip"/>; null when there is no pool.</summary>
    public PoolableSound? Play(AudioClip? clip)
    {
        if (_poolService == null)
        {
            return null;
        }

        var sound = _poolService.Create();
        sound.Play(clip);
        return sound;
    }

    /// <summary>A pooled sound playing a clip picked at random; null, playing nothing, for a missing or empty list.</summary>
    public PoolableSound? Play(IReadOnlyList<AudioClip>? clips)
    {
        if (clips == null || clips.Count == 0)
        {
            return null;
        }

        return Play(clips[_world.Random.Range(0, clips.Count)]);
    }

    public void Play(AudioClipAssetReference? reference, Action<PoolableSound>? onPlay)
    {
        var assets = Assets;
        if (reference == null || assets == null)
        {
            return;
        }

        reference.GetAsset(assets, clip =>
        {
            var sound = Play(clip);
            if (sound != null)
            {
                onPlay?.Invoke(sound);
            }
        });
    }

    public void Play(IReadOnlyList<AudioClipAssetReference>? references, Action<PoolableSound>? onPlay)
    {
        if (references == null || references.Count == 0)
        {
            return;
        }

        Play(references[_world.Random.Range(0, references.Count)], onPlay);
    }

    /// <summary>The world's asset loader; without one a sound given by reference is not played, and a warning says so.</summary>
    private AssetLoader? Assets
    {
        get
        {
            if (_world.Services.TryGet(out AssetLoader? loader))
            {
                return loader;
            }

            _world.Log.Warning("A sound given by its asset reference is not played: the world has no asset loader.");
            return null;
        }
    }
}
