#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Async;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The backdrop behind a paused game: its object is shown while the game world is paused and hidden otherwise. Its
/// listener entity lives in the game world, which an arena reset empties; it then registers again in the next frame
/// and takes the pause as it finds it.
/// </summary>
public class PauseBlende : Behaviour, IAnyPausedListener, IAnyPausedRemovedListener
{
    private Contexts _contexts;
    private GameObject _gameObject;
    [OwnedState]
    private GameEntity _listener;
    [OwnedState]
    private IGroup<GameEntity> _listenerGroup;
    private bool _registering;

    [Inject]
    public void Init(Contexts contexts)
    {
        if (_listenerGroup != null)
        {
            return;
        }

        _contexts = contexts;
        _gameObject = GameObject;
        _listenerGroup = contexts.game.GetGroup(GameMatcher.AnyPausedListener);
        _listenerGroup.OnEntityRemoved += OnListenerRemoved;
        Register();
        _gameObject.SetActive(false);
    }

    public void OnAnyPaused(GameEntity entity) => _gameObject.SetActive(true);

    public void OnAnyPausedRemoved(GameEntity entity) => _gameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (_listenerGroup != null)
        {
            _listenerGroup.OnEntityRemoved -= OnListenerRemoved;
        }

        if (_listener != null && _listener.isEnabled)
        {
            _listener.Destroy();
        }

        _listener = null;
    }

    private void Register()
    {
        _listener = _contexts.game.CreateEntity();
        _listener.AddAnyPausedListener(this);
        _listener.AddAnyPausedRemovedListener(this);
    }

    private void OnListenerRemoved(IGroup<GameEntity> group, GameEntity entity, int index, IComponent component)
    {
        if (!ReferenceEquals(entity, _listener) || entity.isEnabled || _registering)
        {
            return;
        }

        _listener = null;
        _registering = true;
        RegisterAgain().Forget(Log);
    }

    private async Task RegisterAgain()
    {
        try
        {
            await World.NextFrame();
            if (IsDestroyed || _listener != null)
            {
                return;
            }

            Register();
            _gameObject.SetActive(_contexts.game.isPaused);
        }
        finally
        {
            _registering = false;
        }
    }
}
