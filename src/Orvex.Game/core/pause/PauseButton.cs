/*
 * Each tap reads the current pause and asks PauseService for the opposite, so the button keeps no
 * pause state of its own.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Ui.Events;

namespace Orvex;

/// <summary>Toggles its own hold of the pause with a tap, during gameplay only.</summary>
public class PauseButton : Behaviour, IPointerClickHandler
{
    [Inject]
    private PauseService _pauseService;

    [Inject]
    private Contexts _contexts;

    private Button _button;

    [Inject]
    public void Init()
    {
        _button = GetComponent<Button>();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var state = _contexts.meta.gameState;
        // The state is null until one has been set; such taps are ignored too.
        if (state == null || state.current != GameState.Gameplay)
        {
            return;
        }

        // The null counts as a holder of its own. If only another object holds the pause, a tap
        // removes a null that is not there and the game stays paused.
        _pauseService.SetPause(!_pauseService.IsPaused, null);
    }
}
