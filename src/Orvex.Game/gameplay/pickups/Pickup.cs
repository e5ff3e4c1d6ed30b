#nullable enable
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>
/// Something floating in an arena that gives itself to whoever walks into its trigger: the entity of the touching
/// collider's own object, or the first character of an entity that controls characters (the player's capsule
/// gives to its character). When the kind's filter takes that entity, the kind's action runs and the taken
/// feedback plays (which hides the pickup). It gives once per life: each time it is shown (placed, or handed out
/// by a pool) it may give again, and while shown it bobs up and down from the height it was shown at.
/// </summary>
public abstract class Pickup : Behaviour, IContactReceiver
{
    public const float BobHeight = 0.3f;
    public const float BobSeconds = 1.7f;

    /// <summary>Played when the pickup is taken.</summary>
    public FeedbackPlayer? mmfPlayer;

    /// <summary>Bob up and down while waiting.</summary>
    public bool doMove = true;

    protected Contexts? contexts;

    [OwnedState] private Tween _bob;
    [OwnedState] private bool _given;
    [OwnedState] private bool _started;

    public bool ReceivesStay => false;

    /// <summary>Whether it gave itself in this life.</summary>
    public bool Given => _given;

    [Inject]
    public void Init(Contexts contexts) => this.contexts = contexts;

    /// <summary>Whether <paramref name="entity"/> can take it.</summary>
    protected abstract bool Filter(GameEntity entity);

    /// <summary>Gives it to <paramref name="entity"/>, through a request on it.</summary>
    protected abstract void Execute(GameEntity entity);

    /// <summary>Plays the taken feedback; for the editor to bind.</summary>
    public void Remove() => mmfPlayer?.Play();

    public void OnTriggerEnter(Collider other)
    {
        if (_given || contexts is null || other.GameObject.GetComponent<GameObjectEntity>()?.Entity is not { isEnabled: true } entity)
        {
            return;
        }

        if (entity.isControlsCharacter)
        {
            GameEntity? first = null;
            foreach (GameEntity character in contexts.game.GetEntityCharacters(entity))
            {
                first = character;
                break;
            }

            if (first is null)
            {
                return;
            }

            entity = first;
        }

        if (!Filter(entity))
        {
            return;
        }

        _given = true;
        Execute(entity);
        mmfPlayer?.Play();
    }

    protected override void Start()
    {
        _started = true;
        StartBob();
    }

    /// <summary>Shown again (a pool handing it out): a new life, bobbing from where it now stands.</summary>
    protected override void OnEnable()
    {
        _given = false;
        if (_started)
        {
            StartBob();
        }
    }

    private void StartBob()
    {
        _bob.Kill();
        if (doMove)
        {
            Transform transform = Transform;
            float start = transform.Position.Y;
            _bob = World.Tweens()
                .To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, start + BobHeight, BobSeconds)
                .SetLoops(-1, LoopType.Yoyo)
                .SetTarget(transform);
        }
    }

    protected override void OnDisable()
    {
        _bob.Kill();
        _bob = default;
    }
}
