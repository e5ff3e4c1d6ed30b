#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// A HUD widget that never polls: it listens to the game state on a meta entity of its own for as long as it lives,
/// and, each time gameplay begins, registers its game-world listeners on a fresh game entity. Unloading an arena
/// resets the game-world context, which takes that entity with it, so every arena has exactly one set.
/// </summary>
public abstract class GameplayWidget : Behaviour, IAnyGameStateListener
{
    [OwnedState]
    private MetaEntity? _metaListener;
    private GameEntity? _gameListener;

    protected Contexts Contexts { get; private set; } = null!;

    [Inject]
    public void InitWidget(Contexts contexts)
    {
        Contexts = contexts;
        OnInit();
        MetaListenerEntity.Destroy(ref _metaListener);
        _metaListener = contexts.meta.CreateEntity();
        _metaListener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay)
        {
            if (_gameListener is { isEnabled: true })
            {
                _gameListener.Destroy();
            }

            _gameListener = Contexts.game.CreateEntity();
            Register(_gameListener);
            OnGameplay(previous);
        }

        OnGameState(current, previous);
    }

    /// <summary>Work that must follow injection, before the widget listens to anything.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Registers the game-world listeners on this arena's listener entity.</summary>
    protected abstract void Register(GameEntity listener);

    /// <summary>Gameplay has just begun, after <see cref="Register"/>.</summary>
    protected virtual void OnGameplay(GameState previous)
    {
    }

    protected virtual void OnGameState(GameState current, GameState previous)
    {
    }

    /// <summary>The widget is going: let go of what it keeps running (its tweens).</summary>
    protected virtual void OnWidgetDestroyed()
    {
    }

    protected override void OnDestroy()
    {
        OnWidgetDestroyed();
        MetaListenerEntity.Destroy(ref _metaListener);
        if (_gameListener is { isEnabled: true })
        {
            _gameListener.Destroy();
        }

        _gameListener = null;
    }
}
