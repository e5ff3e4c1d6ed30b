#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The window stack: a game-state change first asks the windows that do not stay across it to close, then the
/// open requests of the frame are handled, then the close requests. A window with both in one run ends closed.
/// </summary>
public sealed class WindowSystem : InjectableFeature
{
    public WindowSystem(Contexts contexts)
    {
        Add(new WindowStackInitSystem(contexts));
        Add(new OnGameStateChangeWindowCloseSystem(contexts));
        Add(new WindowOpenSystem(contexts));
        Add(new WindowCloseSystem(contexts));
    }
}

/// <summary>Starts the run with an empty window stack.</summary>
public sealed class WindowStackInitSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public WindowStackInitSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize() => _contexts.ui.ReplaceWindowStack(new List<UiEntity>());
}

/// <summary>On a change of game state, asks every stacked window to close unless its cross-state list holds both the old and the new state.</summary>
public sealed class OnGameStateChangeWindowCloseSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public OnGameStateChangeWindowCloseSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    public static bool ShouldBeSavedBetweenGameStates(UiEntity window, GameState current, GameState previous) =>
        window.hasCrossGameStateWindow && window.crossGameStateWindow.value is { } states && states.Contains(current) && states.Contains(previous);

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState;

    protected override void Execute(List<MetaEntity> entities)
    {
        var state = _contexts.meta.gameState;
        var stack = _contexts.ui.windowStack.value;
        for (int i = 0; i < stack.Count; i++)
        {
            if (!ShouldBeSavedBetweenGameStates(stack[i], state.current, state.previous))
            {
                _contexts.input.CreateEntity().AddWindowCloseRequest(stack[i]);
            }
        }
    }
}

/// <summary>Puts each requested window on top of the stack, makes it current and open.</summary>
public sealed class WindowOpenSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    public WindowOpenSystem(Contexts contexts)
        : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.WindowOpenRequest);

    protected override bool Filter(InputEntity entity) => entity.hasWindowOpenRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        var ui = _contexts.ui;
        for (int i = 0; i < entities.Count; i++)
        {
            var request = entities[i];
            var window = request.windowOpenRequest.value;
            if (window != null && window.isEnabled)
            {
                var stack = ui.windowStack.value;
                stack.Remove(window);
                stack.Add(window);
                var current = ui.currentWindowEntity;
                if (current != null)
                {
                    current.isCurrentWindow = false;
                }

                window.isCurrentWindow = true;
                window.isOpened = true;
                ui.ReplaceWindowStack(stack);
            }

            request.Destroy();
        }
    }
}

/// <summary>Takes each requested window off the stack and closes it; when it was current, the window below becomes current.</summary>
public sealed class WindowCloseSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    public WindowCloseSystem(Contexts contexts)
        : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.WindowCloseRequest);

    protected override bool Filter(InputEntity entity) => entity.hasWindowCloseRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        var ui = _contexts.ui;
        for (int i = 0; i < entities.Count; i++)
        {
            var request = entities[i];
            var window = request.windowCloseRequest.value;
            if (window != null && window.isEnabled)
            {
                var stack = ui.windowStack.value;
                stack.Remove(window);
                if (window.isCurrentWindow)
                {
                    window.isCurrentWindow = false;
                    if (stack.Count > 0)
                    {
                        stack[^1].isCurrentWindow = true;
                    }
                }

                window.isOpened = false;
                ui.ReplaceWindowStack(stack);
            }

            request.Destroy();
        }
    }
}
