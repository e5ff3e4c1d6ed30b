#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// A pooled effect that plays its particle system for a while and then gives its object back to the pool, if the
/// object is still active then. Disabling cancels the pending give-back, so an object given back early (and perhaps
/// handed out again) is never given back by a call of its earlier life.
/// </summary>
public sealed class ParticleSystemPooled : Behaviour
{
    [Inject] private IObjectPoolService _objectPoolService;

    private GameObject _gameObject;
    private ParticleSystem _particleSystem;

    /// <summary>Plays the particle system and gives the object back after <paramref name="duration"/> seconds of game time.</summary>
    public void Play(float duration)
    {
        _particleSystem.Play();
        Invoke(nameof(Disable), duration);
    }

    protected override void Awake()
    {
        _gameObject = GameObject;
        _particleSystem = GetComponent<ParticleSystem>();
    }

    protected override void OnDisable() => CancelInvoke(nameof(Disable));

    private void Disable()
    {
        if (_gameObject.ActiveSelf)
            _objectPoolService.Destroy(_gameObject);
    }
}
