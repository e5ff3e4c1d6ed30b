using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>A button that requests a game state: only when the game is in another state, unless forced.</summary>
public class GameStateButton : Behaviour
{
    public GameState dstState;
    public bool force;

    private GameStateService _gameStateService;

    [Inject]
    public void Init(GameStateService gameStateService)
    {
        _gameStateService = gameStateService;
        GetComponent<ButtonWrapper>()?.onSubmit.Add(SetState);
    }

    public void SetState()
    {
        if (_gameStateService.CurrentState != dstState || force)
        {
            _gameStateService.RequestStateChange(dstState);
        }
    }
}
