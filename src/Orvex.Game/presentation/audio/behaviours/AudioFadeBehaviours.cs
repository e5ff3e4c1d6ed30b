#nullable enable
using Orvex.Engine.Audio;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>Fades its object's audio source in from silence over a second when the object starts (on the unscaled clock).</summary>
public class AudioFadeInBehaviour : Behaviour
{
    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source == null)
        {
            return;
        }

        source.Volume = 0f;
        source.TweenVolume(1f, 1f).SetUnscaled().Play();
    }
}

/// <summary>Fades its object's audio source to silence over a second when the game enters <see cref="state"/>; the source keeps playing.</summary>
public class AudioFadeOutOnGameStateBehaviour : Behaviour, IAnyGameStateListener
{
    public GameState state;

    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == state && GetComponent<AudioSource>() is { } source)
        {
            source.TweenVolume(0f, 1f).SetUnscaled().Play();
        }
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.Destroy();
        }

        _listener = null;
    }
}
