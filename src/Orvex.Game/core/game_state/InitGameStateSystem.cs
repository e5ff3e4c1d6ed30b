using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Sets the first state, <see cref="GameState.None"/>, and answers boot-done with a request for the title screen.</summary>
public sealed class InitGameStateSystem : IInitializeSystem
{
    [Inject]
    private GameStateService _gameStateService;

    public InitGameStateSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
        _gameStateService.SetState(GameState.None);
        BootStrapper.BootDone += OnBootDone;
    }

    public void OnBootDone() => _gameStateService.RequestStateChange(GameState.TitleScreen);
}
