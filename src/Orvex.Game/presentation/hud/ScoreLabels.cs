/*
 * Shows arena counters as HUD text and plays a pop-and-flash sequence when they change. The base
 * label builds that sequence once in OnInit, replays it through Animate and kills it on
 * destruction, while subclasses supply the listener registration and the numbers. The score and
 * kill labels write their starting text in OnGameplay without animating, then show and animate on
 * listener calls. The wave label rereads both its numbers from WaveService and animates on either
 * path.
 */
#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Rendering;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>A HUD label that pops and flashes its accent colour when its value changes.</summary>
public abstract class BaseAccentLabel : GameplayWidget
{
    public Text? label;
    public bool animate = true;
    public Color accentColor = new(1f, 0.85f, 0.2f);
    public Color baseColor = Color.White;

    private Sequence _accent;
    /// <summary>
    /// Stays false when no label was set at OnInit, so neither Animate nor OnWidgetDestroyed
    /// touches a sequence that was never built.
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
        if (label != null)
        {
            _accent = LabelAccent.Build(label, accentColor, baseColor);
            _hasAccent = true;
        }
    }

    public void Animate()
    {
        // Read on every call, so clearing animate at run time stops new pops while the text still
        // updates.
        if (animate && _hasAccent)
        {
            _accent.Restart();
        }
    }

    /// <summary>The texts this label has shown, kept by value.</summary>
    protected HudTextCache Texts => _texts;

    protected void Show(string format, int value)
    {
        if (label != null)
        {
            label.Value = _texts.Of(format, value);
        }
    }
}

/// <summary>The arena's score.</summary>
public class ScoreWidget : BaseAccentLabel, IGameAnyScoreListener
{
    public string scoreText = "{0}";

    protected override void Register(GameEntity listener) => listener.AddGameAnyScoreListener(this);

    /// <summary>
    /// Without a score component the label starts at 0 rather than reading a missing value.
    /// </summary>
    protected override void OnGameplay(GameState previous) => Show(scoreText, Contexts.game.hasScore ? Contexts.game.score.value : 0);

    public void OnAnyScore(GameEntity entity, int value)
    {
        Show(scoreText, value);
        Animate();
    }
}

/// <summary>The enemies killed in the arena.</summary>
public class KilledEnemiesLabel : BaseAccentLabel, IGameAnyKilledEnemiesListener
{
    public string scoreText = "{0}";

    protected override void Register(GameEntity listener) => listener.AddGameAnyKilledEnemiesListener(this);

    protected override void OnGameplay(GameState previous) => Show(scoreText, Contexts.game.hasKilledEnemies ? Contexts.game.killedEnemies.value : 0);

    public void OnAnyKilledEnemies(GameEntity entity, int value)
    {
        Show(scoreText, value);
        Animate();
    }
}

/// <summary>The kills in the current wave against the kills it needs ("3/10").</summary>
public class KilledEnemiesThresholdLabel : BaseAccentLabel, IAnyWaveKilledEnemiesListener, IAnyWaveListener
{
    public string text = "{0}/{1}";

    /// <summary>
    /// Init must run before the first Refresh with a label set, because Refresh uses the service
    /// without a null check.
    /// </summary>
    private WaveService _waveService = null!;

    [Inject]
    public void Init(WaveService waveService) => _waveService = waveService;

    protected override void Register(GameEntity listener)
    {
        // Both registrations are needed: a kill moves the first number, and a new wave can change
        // either.
        listener.AddAnyWaveKilledEnemiesListener(this);
        listener.AddAnyWaveListener(this);
    }

    protected override void OnGameplay(GameState previous) => Refresh();

    /// <summary>
    /// The dictionary is ignored; Refresh asks the service for the current wave's figures instead.
    /// </summary>
    public void OnAnyWaveKilledEnemies(GameEntity entity, Dictionary<int, int> value) => Refresh();

    public void OnAnyWave(GameEntity entity, int value) => Refresh();

    private void Refresh()
    {
        if (label != null)
        {
            label.Value = Texts.Of(text, _waveService.GetWaveKilledEnemies(), _waveService.GetEnemyToKil());
        }

        Animate();
    }
}
