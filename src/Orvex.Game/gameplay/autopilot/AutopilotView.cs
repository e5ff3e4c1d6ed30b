using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// What the autopilot sees of the game, as a player sees the screen: whether a fight is on, where its eyes are, the
/// enemies standing, the pickups lying about, its own health and rounds. It reads; it never writes the game.
/// The contexts root is looked up at each refresh, so a restarted game is followed.
/// </summary>
public sealed class AutopilotView
{
    private readonly World _world;
    private readonly List<Pickup> _pickups = new(32);
    private readonly List<GameEntity> _enemyBuffer = new(32);
    private Contexts? _contexts;
    private IGroup<GameEntity>? _enemies;
    private PlayerService? _players;
    private CameraService? _camera;

    public AutopilotView(World world)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
    }

    /// <summary>Looks again, once a frame: follows the contexts root of the game now (false when there is none yet) and, in a fight, the pickups lying about.</summary>
    public bool Refresh()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts is null)
        {
            return false;
        }

        if (!ReferenceEquals(contexts, _contexts))
        {
            _contexts = contexts;
            _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Transform).NoneOf(GameMatcher.Dead));
            _players = new PlayerService(contexts);
            _camera = new CameraService(_world, contexts);
        }

        if (InOpenPlay)
        {
            _world.Scenes.FindObjectsOfType(_pickups);
        }

        return true;
    }

    /// <summary>A fight is on and can be played: gameplay, nothing loading, not paused, a character to play.</summary>
    public bool InOpenPlay
    {
        get
        {
            if (_contexts is not { } contexts)
            {
                return false;
            }

            var meta = contexts.meta;
            return meta.hasGameState && meta.gameState.current == GameState.Gameplay && !meta.isLoadingScreenVisible
                && !meta.hasArenaLoading && !contexts.game.isPaused && Character is not null && Eye is not null;
        }
    }

    /// <summary>The eyes: the main camera's transform.</summary>
    public Transform? Eye => _camera?.CameraTransform;

    /// <summary>The player's character, or null.</summary>
    public GameEntity? Character => _players?.GetPlayerCharacterEntity();

    /// <summary>Health as a share of the most it can hold, 1 when unknown.</summary>
    public float HealthShare
    {
        get
        {
            var character = Character;
            if (character is null || !character.hasHealth || !character.hasHealthMax || character.healthMax.value <= 0)
            {
                return 1f;
            }

            return character.health.value / (float)character.healthMax.value;
        }
    }

    /// <summary>Rounds of the gun in hand, in the clip and in reserve; 0 with empty hands.</summary>
    public int Rounds
    {
        get
        {
            var character = Character;
            if (character is null || !character.hasGunEquiped || character.gunEquiped.value is not { isEnabled: true } gun)
            {
                return 0;
            }

            return (gun.hasGunClip ? gun.gunClip.value : 0) + (gun.hasGunMagazine ? gun.gunMagazine.value : 0);
        }
    }

    /// <summary>Whether a gun is in hand.</summary>
    public bool HoldsGun => Character is { hasGunEquiped: true };

    /// <summary>The standing enemy nearest to <paramref name="from"/>, with its distance; null when none stands.</summary>
    public GameEntity? NearestEnemy(Vector3 from, out float distance)
    {
        distance = float.MaxValue;
        if (_enemies is null)
        {
            return null;
        }

        GameEntity? nearest = null;
        foreach (var enemy in _enemies.GetEntities(_enemyBuffer))
        {
            if (enemy.transform.instance is not { IsDestroyed: false } transform || !transform.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            float d = Vector3.Distance(transform.Position, from);
            if (d < distance)
            {
                distance = d;
                nearest = enemy;
            }
        }

        return nearest;
    }

    /// <summary>The nearest pickup of kind <typeparamref name="T"/> still lying about at the last refresh, or null.</summary>
    public T? NearestPickup<T>(Vector3 from)
        where T : Pickup
    {
        T? nearest = null;
        float best = float.MaxValue;
        foreach (var pickup in _pickups)
        {
            if (pickup is not T kind || pickup.Given || !pickup.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            float d = Vector3.Distance(pickup.Transform.Position, from);
            if (d < best)
            {
                best = d;
                nearest = kind;
            }
        }

        return nearest;
    }
}
