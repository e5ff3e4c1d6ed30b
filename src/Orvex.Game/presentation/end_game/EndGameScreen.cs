#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// When gameplay begins, queues a pause of 0.2 s of game time on the game-over queue, ahead of everything else
/// queued for the end of the stage; the end window opens after it.
/// </summary>
public sealed class EndGameScreenDelaySystem : ReactiveSystem<MetaEntity>
{
    public const float Delay = 0.2f;
    public const int Priority = 500;

    private readonly Contexts _contexts;
    private readonly Action<Action> _delay;
    private ActionQueueService _actionQueueService = null!;
    private TimerService _timerService = null!;

    public EndGameScreenDelaySystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
        _delay = StartDelay;
    }

    [Inject]
    public void Init(ActionQueueService actionQueueService, TimerService timerService)
    {
        _actionQueueService = actionQueueService;
        _timerService = timerService;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (_contexts.meta.gameState is { current: GameState.Gameplay })
        {
            _actionQueueService.EnqueueOnGameState(GameState.GameOver, _delay, Priority);
        }
    }

    private void StartDelay(Action done) => _timerService.SetTimer(Delay, done);
}

/// <summary>
/// Keeps the end window closed in every state but game over, and, each time gameplay begins, queues its opening
/// last on the game-over queue.
/// </summary>
public class EndGameScreenWidget : Behaviour, IAnyGameStateListener
{
    public const int Priority = -1000;

    private Window? _window;
    private ActionQueueService _actionQueueService = null!;
    [OwnedState]
    private MetaEntity? _listener;
    private Action<Action>? _open;

    protected override void Awake() => _window = GetComponent<Window>();

    [Inject]
    public void Init(Contexts contexts, ActionQueueService actionQueueService)
    {
        _actionQueueService = actionQueueService;
        MetaListenerEntity.Destroy(ref _listener);
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.GameOver)
        {
            return;
        }

        _window?.Close();
        if (current == GameState.Gameplay)
        {
            _actionQueueService.EnqueueOnGameState(GameState.GameOver, _open ??= OpenWindow, Priority);
        }
    }

    protected override void OnDestroy() => MetaListenerEntity.Destroy(ref _listener);

    private void OpenWindow(Action done)
    {
        _window?.Open();
        done();
    }
}
