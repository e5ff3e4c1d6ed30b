using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Keeps the touch areas out of the way when they must not act: they are active only during gameplay while no
/// window is open, so a tap on a window's button neither shoots nor looks, and a finger held as the game ends or
/// pauses is let go (the areas release their fingers when they are switched off).
/// </summary>
public sealed class TouchControlsVisibility : Behaviour
{
    public GameObject? areas;

    private Contexts? _contexts;
    private GameStateService? _gameStateService;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameStateService)
    {
        _contexts = contexts;
        _gameStateService = gameStateService;
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (areas is null || _contexts is null || _gameStateService is null)
        {
            return;
        }

        bool wanted = _gameStateService.CurrentState == GameState.Gameplay && _contexts.ui.currentWindowEntity is null;
        if (areas.ActiveSelf != wanted)
        {
            areas.SetActive(wanted);
        }
    }
}
