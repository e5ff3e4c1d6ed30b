/*
 * Drives a countdown text and its canvas group from two ECS contexts. Init registers a
 * meta-context listener that is kept until the behaviour is destroyed; entering Gameplay then
 * creates a second listener in the game context, which receives the remaining time and the
 * game-over request. Time changes only rewrite the text; visibility is decided by the request and
 * by state changes.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes.Cloning;
using System.Globalization;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// The countdown to the next stage: hidden until the waves ask for game over during gameplay, then showing the
/// time left as seconds and hundredths ("Next stage 07:50"), hidden again at the next change of state.
/// </summary>
public class GameOverLabel : Behaviour, IAnyGameOverTimeListener, IAnyGameOverRequestListener, IAnyGameStateListener
{
    public const string DefaultText = "Next stage {0}";

    public Text gameOverLabel;
    public CanvasGroup canvasGroup;
    public string gameOverText = DefaultText;

    private Contexts _contexts;
    [OwnedState]
    private MetaEntity _stateListener;
    [OwnedState]
    private GameEntity _gameListener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _stateListener = contexts.meta.CreateEntity();
        _stateListener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        ViewVisibility.Show(canvasGroup, false);
        if (current != GameState.Gameplay)
        {
            return;
        }

        // The entity from an earlier Gameplay entry may still be registered, since leaving the
        // state does not remove it; without this, each re-entry would add another listener.
        DestroyGameListener();
        _gameListener = _contexts.game.CreateEntity();
        _gameListener.AddAnyGameOverTimeListener(this);
        _gameListener.AddAnyGameOverRequestListener(this);
        // A time set before this listener existed is applied by hand, so the text does not wait
        // for the next change.
        if (_contexts.game.hasGameOverTime)
        {
            OnAnyGameOverTime(_contexts.game.gameOverTimeEntity, _contexts.game.gameOverTime.value);
        }
    }

    public void OnAnyGameOverTime(GameEntity entity, float value)
    {
        if (gameOverLabel is not null)
        {
            gameOverLabel.Value = string.Format(CultureInfo.InvariantCulture, gameOverText, FormatRemaining(value));
        }
    }

    public void OnAnyGameOverRequest(GameEntity entity) => ViewVisibility.Show(canvasGroup, entity.isGameOverRequest);

    /// <summary>Seconds in two digits, a colon, hundredths in two digits; whole minutes are dropped.</summary>
    public static string FormatRemaining(float seconds)
    {
        // Rounding to milliseconds first absorbs float error: a value a hair under 7.29 still
        // gives 29 hundredths, not 28.
        var milliseconds = (long)Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);
        if (milliseconds < 0)
        {
            milliseconds = 0;
        }

        // For 75.25 seconds, 75250 ms gives 75 % 60 = 15 and 250 / 10 = 25, so the text is
        // "15:25".
        var wholeSeconds = milliseconds / 1000 % 60;
        var hundredths = milliseconds % 1000 / 10;
        return wholeSeconds.ToString("00", CultureInfo.InvariantCulture) + ":" + hundredths.ToString("00", CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        if (_stateListener is { isEnabled: true })
        {
            _stateListener.Destroy();
        }

        _stateListener = null;
        DestroyGameListener();
    }

    private void DestroyGameListener()
    {
        // An entity that was already destroyed elsewhere is no longer enabled, so only the
        // reference is dropped.
        if (_gameListener is { isEnabled: true })
        {
            _gameListener.Destroy();
        }

        _gameListener = null;
    }
}
