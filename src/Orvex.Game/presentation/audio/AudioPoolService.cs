#nullable enable
using Orvex.Engine.Audio;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The sounds of the audio scene: one shared source for one-shot effects, and a first-in first-out pool of
/// sound objects for the sounds that need a source of their own (music, window backgrounds). A sound handed back
/// twice is refused the second time, so it can never be handed out to two owners. When injected it tells the
/// audio service it is the pool to play on, then fills itself to <see cref="prewarmCount"/>.
/// </summary>
public class AudioPoolService : Behaviour
{
    public int prewarmCount = 10;

    /// <summary>The shared source of one-shot effects; made on the pool's object when none is set.</summary>
    public AudioSource? globalSource;

    private readonly Queue<GameObject> _pool = new();
    private readonly HashSet<GameObject> _queued = new();
    private Transform _root = null!;
    private AudioConfig _audioConfig = null!;
    private AudioMixer _mixer = null!;
    private int _made;

    /// <summary>Sound objects waiting in the pool.</summary>
    public int Count => _pool.Count;

    [Inject]
    public void Init(AudioService audioService, AudioConfig audioConfig, AudioMixer mixer)
    {
        _root = Transform;
        _audioConfig = audioConfig;
        _mixer = mixer;
        if (globalSource == null)
        {
            globalSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        }

        globalSource.OutputGroup = mixer.Sfx;
        audioService.UsePool(this);
        Prewarm(prewarmCount);
    }

    /// <summary>Makes sure at least <paramref name="count"/> sounds wait in the pool.</summary>
    public void Prewarm(int count)
    {
        var taken = new List<PoolableSound>(count);
        for (int i = 0; i < count; i++)
        {
            taken.Add(Create());
        }

        foreach (var sound in taken)
        {
            Destroy(sound.GameObject);
        }
    }

    /// <summary>A sound from the pool, active; a new one when the pool is empty.</summary>
    public PoolableSound Create()
    {
        if (_pool.Count == 0)
        {
            return InternalCreate();
        }

        var gameObject = _pool.Dequeue();
        _queued.Remove(gameObject);
        gameObject.SetActive(true);
        return gameObject.GetComponent<PoolableSound>()!;
    }

    /// <summary>Deactivates the sound object and queues it; one already waiting is refused.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject == null || !_queued.Add(gameObject))
        {
            if (gameObject != null)
            {
                Log.Warning($"Sound object '{gameObject.Name}' was handed back to the pool twice: the second time is ignored.");
            }

            return;
        }

        gameObject.SetActive(false);
        _pool.Enqueue(gameObject);
    }

    /// <summary>Deactivates every waiting sound object and forgets them.</summary>
    public void Clear()
    {
        foreach (var gameObject in _pool)
        {
            gameObject.SetActive(false);
        }

        _pool.Clear();
        _queued.Clear();
    }

    private PoolableSound InternalCreate()
    {
        var gameObject = World.CreateGameObject("Sound" + (++_made).ToString(System.Globalization.CultureInfo.InvariantCulture), _root);
        gameObject.AddComponent<AudioSource>();
        var sound = gameObject.AddComponent<PoolableSound>();
        sound.Init(this, _audioConfig, _mixer);
        sound.ResetSettings();
        return sound;
    }
}
