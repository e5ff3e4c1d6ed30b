#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// A behaviour that hears signals from the moment it is injected until it is destroyed, through a meta entity of
/// its own (so it hears them while its object is inactive too). A behaviour never injected never listens.
/// </summary>
public abstract class SignalListener : Behaviour, IAnySignalListener
{
    [OwnedState]
    private MetaEntity _listenerEntity;

    protected Contexts Contexts { get; private set; }

    [Inject]
    public void Init(Contexts contexts)
    {
        Contexts = contexts;
        if (_listenerEntity == null)
        {
            _listenerEntity = contexts.meta.CreateEntity();
            _listenerEntity.AddAnySignalListener(this);
        }

        OnInjected();
    }

    public abstract void OnAnySignal(MetaEntity entity, Signal value);

    /// <summary>Runs at the end of every injection.</summary>
    protected virtual void OnInjected()
    {
    }

    protected override void OnDestroy()
    {
        if (_listenerEntity != null && _listenerEntity.isEnabled)
            _listenerEntity.Destroy();
        _listenerEntity = null;
    }
}
