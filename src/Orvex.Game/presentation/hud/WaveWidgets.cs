/*
 * Drives the HUD elements around waves: the stage number, the countdown to the next wave, the
 * opening objective and the wave-cleared message. A change-wave request hides the stage label and
 * shows the countdown and the cleared message; its removal swaps the stage label back in and hides
 * the countdown. The objective instead reacts to the game state moving from PreGameplay to
 * Gameplay. Widgets with an accent build the sequence once, restart it for each showing and kill
 * it on destruction, and the two passing messages rely on its completion callback to hide them
 * again.
 */
#nullable enable
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Rendering;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>"Stage N": the current wave, counted from 1; hidden while the next wave is being counted down.</summary>
public class DifficultyLevelWidget : GameplayWidget, IAnyWaveListener, IAnyChangeWaveRequestListener, IAnyChangeWaveRequestRemovedListener
{
    public Text? difficultyLabel;
    public CanvasGroup? canvasGroup;
    public Color accentColor = new(1f, 0.85f, 0.2f);
    public Color baseColor = Color.White;
    public string difficultyText = "Stage {0}";

    private Sequence _accent;
    /// <summary>
    /// True only between a successful build in OnInit and destruction, so it guards each use of
    /// _accent.
    /// </summary>
    private bool _hasAccent;

    [OwnedState]
    private readonly HudTextCache _texts = new();

    protected override void OnWidgetDestroyed()
    {
        if (_hasAccent)
        {
            _accent.Kill();
            _hasAccent = false;
        }
    }

    protected override void OnInit()
    {
        // A group assigned beforehand wins over the one on this object. If neither exists the
        // field stays null and the show and hide calls do nothing.
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (difficultyLabel != null)
        {
            _accent = LabelAccent.Build(difficultyLabel, accentColor, baseColor, fadeIn: true);
            _hasAccent = true;
        }
    }

    protected override void Register(GameEntity listener)
    {
        listener.AddAnyWaveListener(this);
        listener.AddAnyChangeWaveRequestListener(this);
        listener.AddAnyChangeWaveRequestRemovedListener(this);
    }

    protected override void OnGameplay(GameState previous)
    {
        // The listener reports later changes, so a wave that already exists is pushed through the
        // same handler here, which also plays the accent. The hasWave check is what justifies the
        // null-forgiving waveEntity.
        if (Contexts.game.hasWave)
        {
            OnAnyWave(Contexts.game.waveEntity!, Contexts.game.wave.value);
        }
    }

    public void OnAnyWave(GameEntity entity, int value)
    {
        if (difficultyLabel != null)
        {
            // The stored wave counts from 0, so wave 0 reads "Stage 1" and wave 4 reads "Stage 5".
            difficultyLabel.Value = _texts.Of(difficultyText, value + 1);
            difficultyLabel.Alignment = TextAlignment.Center;
        }

        if (_hasAccent)
        {
            _accent.Restart();
        }
    }

    public void OnAnyChangeWaveRequest(GameEntity entity, int value) => canvasGroup?.SetActive(false);

    public void OnAnyChangeWaveRequestRemoved(GameEntity entity) => canvasGroup?.SetActive(true);
}

/// <summary>"Next wave 03:50": shown while the next wave is being counted down.</summary>
public class NextWaveCounterWidget : GameplayWidget, IAnyChangeWaveRequestListener, IAnyChangeWaveRequestRemovedListener, IAnyChangeWaveTimeListener
{
    public Text? nextWaveLabel;
    public CanvasGroup? canvasGroup;
    public string nextWaveText = "Next wave {0}";

    [OwnedState]
    private readonly HudTextCache _texts = new();

    protected override void OnInit()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        // Starts hidden, since only a change-wave request should bring the countdown up.
        canvasGroup?.SetActive(false);
    }

    protected override void Register(GameEntity listener)
    {
        listener.AddAnyChangeWaveRequestListener(this);
        listener.AddAnyChangeWaveRequestRemovedListener(this);
        listener.AddAnyChangeWaveTimeListener(this);
    }

    protected override void OnGameState(GameState current, GameState previous)
    {
        // This only ever hides. Entering Gameplay with a request pending leaves the group as it
        // was, and showing it is left to OnAnyChangeWaveRequest.
        if (current != GameState.Gameplay || !Contexts.game.hasChangeWaveRequest)
        {
            canvasGroup?.SetActive(false);
        }
    }

    public void OnAnyChangeWaveRequest(GameEntity entity, int value) => canvasGroup?.SetActive(true);

    public void OnAnyChangeWaveRequestRemoved(GameEntity entity) => canvasGroup?.SetActive(false);

    public void OnAnyChangeWaveTime(GameEntity entity, float value)
    {
        if (nextWaveLabel != null)
        {
            nextWaveLabel.Value = _texts.Countdown(nextWaveText, value);
        }
    }
}

/// <summary>"Survive N waves!": shown for a few seconds when an arena's play begins.</summary>
public class ObjectiveWidget : GameplayWidget
{
    public Text? objectiveLabel;
    public CanvasGroup? canvasGroup;
    public Color accentColor = new(1f, 0.85f, 0.2f);
    public Color baseColor = Color.White;
    public string difficultyText = "Survive {0} waves!";

    private WaveService _waveService = null!;
    private Sequence _accent;
    private bool _hasAccent;

    [OwnedState]
    private readonly HudTextCache _texts = new();

    protected override void OnWidgetDestroyed()
    {
        if (_hasAccent)
        {
            _accent.Kill();
            _hasAccent = false;
        }
    }

    [Inject]
    public void Init(WaveService waveService)
    {
        _waveService = waveService;
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (objectiveLabel != null)
        {
            // Hide is the completion callback, so the sequence itself closes the message after its
            // 3-second hold; no timer or Update is involved.
            _accent = LabelAccent.Build(objectiveLabel, accentColor, baseColor, fadeIn: true, hold: 3f, onComplete: Hide);
            _hasAccent = true;
        }

        // Keeps the objective out of sight from injection until OnGameState shows it.
        Hide();
    }

    /// <summary>
    /// Needs no entity events; OnGameState alone triggers this widget.
    /// </summary>
    protected override void Register(GameEntity listener)
    {
    }

    protected override void OnGameState(GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        // Only the step from PreGameplay counts as the start of play, so returning to Gameplay
        // from any other state does not repeat the objective.
        if (previous != GameState.PreGameplay)
        {
            return;
        }

        canvasGroup?.SetActive(true);
        if (objectiveLabel != null)
        {
            // One is added to the service's figure: a result of 9 shows "Survive 10 waves!".
            objectiveLabel.Value = _texts.Of(difficultyText, _waveService.GetWaves() + 1);
        }

        if (_hasAccent)
        {
            _accent.Restart();
        }
    }

    private void Hide() => canvasGroup?.SetActive(false);
}

/// <summary>A passing message ("Wave cleared!") each time a wave is won and the next one is requested.</summary>
public class WaveClearedLabel : GameplayWidget, IAnyChangeWaveRequestListener
{
    /// <summary>
    /// Only the accent sequence is given this label; its text is never written here, so the message
    /// is whatever the label already holds.
    /// </summary>
    public Text? objectiveLabel;
    public CanvasGroup? canvasGroup;
    public Color accentColor = new(1f, 0.85f, 0.2f);
    public Color baseColor = Color.White;

    private Sequence _accent;
    private bool _hasAccent;

    protected override void OnWidgetDestroyed()
    {
        if (_hasAccent)
        {
            // The sequence holds the label and the Hide callback, so it must not outlive the
            // widget.
            _accent.Kill();
            _hasAccent = false;
        }
    }

    protected override void OnInit()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (objectiveLabel != null)
        {
            _accent = LabelAccent.Build(objectiveLabel, accentColor, baseColor, fadeIn: true, hold: 1.5f, onComplete: Hide);
            _hasAccent = true;
        }

        Hide();
    }

    /// <summary>
    /// Removal of the request is not listened for: the message ends with its own sequence, however
    /// long the countdown runs.
    /// </summary>
    protected override void Register(GameEntity listener) => listener.AddAnyChangeWaveRequestListener(this);

    public void OnAnyChangeWaveRequest(GameEntity entity, int value)
    {
        // The group was hidden at init or by the last completed run, so it has to be shown again
        // before the sequence restarts.
        canvasGroup?.SetActive(true);
        if (_hasAccent)
        {
            _accent.Restart();
        }
    }

    private void Hide() => canvasGroup?.SetActive(false);
}
