#nullable enable
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Whether the arena is over or ending: the game state is game over, or the last wave is cleared and the game-over countdown runs.</summary>
public sealed class GameOverVariable : BoolVariable
{
    private Contexts? _contexts;
    private GameStateService? _gameStateService;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameStateService)
    {
        _contexts = contexts;
        _gameStateService = gameStateService;
    }

    public override bool Value
    {
        get => _gameStateService?.CurrentState == GameState.GameOver || _contexts?.game.isGameOverRequest == true;
        set => Store(value);
    }
}

/// <summary>Whether gameplay runs: stored on every game-state change, and at once when made.</summary>
public sealed class IsGameActiveVariable : BoolVariable, IAnyGameStateListener, ITreeObjectDestroyed
{
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameStateService)
    {
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
        Store(gameStateService.CurrentState == GameState.Gameplay);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Store(current == GameState.Gameplay);

    public void OnTreeObjectDestroyed()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.RemoveAnyGameStateListener(this);
            _listener.Destroy();
        }

        _listener = null;
    }
}

/// <summary>
/// Base of the variables that follow the player: bound at once to the players that exist when it is made, and to
/// each player whose flag is added later. A player whose characters are not there yet is bound when they are (the
/// variable tries again whenever it is read).
/// </summary>
public abstract class BasePlayerVariable<T> : Variable<T>, IAnyPlayerListener, ITreeObjectDestroyed
{
    private GameEntity? _listener;

    protected Contexts? Contexts { get; private set; }

    /// <summary>The player entity last bound, whose characters the variable reads.</summary>
    protected GameEntity? Player { get; private set; }

    [Inject]
    public void Init(Contexts contexts)
    {
        Contexts = contexts;
        var bound = false;
        foreach (var player in contexts.game.GetGroup(GameMatcher.Player).GetEntities())
        {
            OnAnyPlayer(player);
            bound = true;
        }

        if (!bound)
        {
            _listener = contexts.game.CreateEntity();
            _listener.AddAnyPlayerListener(this);
        }
    }

    public override T Value
    {
        get
        {
            if (Player is { isEnabled: true } && !IsBound)
            {
                Bind(Player);
            }

            return StoredValue;
        }

        set => Store(value);
    }

    /// <summary>Whether a character of the player has been found.</summary>
    protected abstract bool IsBound { get; }

    public void OnAnyPlayer(GameEntity entity)
    {
        Player = entity;
        Bind(entity);
    }

    /// <summary>Reads the player's characters into the variable.</summary>
    protected abstract void Bind(GameEntity player);

    public virtual void OnTreeObjectDestroyed() => Destroy();

    /// <summary>Destroys the listener entity (when it still exists).</summary>
    public void Destroy()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.RemoveAnyPlayerListener(this);
            _listener.Destroy();
        }

        _listener = null;
    }
}

/// <summary>The health of the player's first character: stored as it is reported; writing replaces it.</summary>
public sealed class PlayerHPVariable : BasePlayerVariable<float>, IHealthListener
{
    private GameEntity? _character;

    protected override bool IsBound => _character is { isEnabled: true };

    public override float Value
    {
        get => base.Value;
        set
        {
            if (_character is { isEnabled: true })
            {
                _character.ReplaceHealth(value);
            }
        }
    }

    protected override void Bind(GameEntity player)
    {
        foreach (var character in Contexts!.game.GetEntityCharacters(player))
        {
            _character = character;
            character.AddHealthListener(this);
            if (character.hasHealth)
            {
                Store(character.health.value);
            }

            return;
        }
    }

    public void OnHealth(GameEntity entity, float value) => Store(value);

    public override void OnTreeObjectDestroyed()
    {
        base.OnTreeObjectDestroyed();
        if (_character is { isEnabled: true })
        {
            _character.RemoveHealthListener(this);
        }

        _character = null;
    }
}

/// <summary>The transform of the player's first character that has one (its player transform before its own).</summary>
public sealed class PlayerTransformVariable : BasePlayerVariable<Engine.Scenes.Transform?>
{
    protected override bool IsBound => StoredValue is { IsDestroyed: false };

    protected override void Bind(GameEntity player)
    {
        foreach (var character in Contexts!.game.GetEntityCharacters(player))
        {
            if (character.hasPlayerTransform)
            {
                Store(character.playerTransform.instance);
                return;
            }

            if (character.hasTransform)
            {
                Store(character.transform.instance);
                return;
            }
        }
    }
}

/// <summary>The scene object of the player's last character that has one (or whose transform has one).</summary>
public sealed class PlayerGameObjectVariable : BasePlayerVariable<Engine.Scenes.GameObject?>
{
    protected override bool IsBound => StoredValue is { IsDestroyed: false };

    protected override void Bind(GameEntity player)
    {
        foreach (var character in Contexts!.game.GetEntityCharacters(player))
        {
            if (character.hasGameObject)
            {
                Store(character.gameObject.instance);
            }
            else if (character.hasTransform)
            {
                Store(character.transform.instance.GameObject);
            }
        }
    }
}

/// <summary>A reference to the player's scene object.</summary>
public sealed class PlayerGameObjectReference : GameObjectReference
{
}

/// <summary>A transform reference that may also hold a constant.</summary>
public sealed class PlayerTransformReference : TransformReference
{
    public PlayerTransformReference() : base(ReferenceMode.Variable, allowsConstant: true)
    {
    }
}
