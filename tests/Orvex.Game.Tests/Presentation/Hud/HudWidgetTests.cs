/*
 * Checks that HUD widgets show the right values from the game context and ignore entities that do
 * not concern them. Widgets are created before EnterGameplay, which makes them take their starting
 * values; after that a test replaces components and steps the rig so that listeners update the
 * labels, fills or alpha. Visibility is read from the CanvasGroup that HudRig puts on each widget.
 * Several tests also depend on which game states are passed through, and in what order.
 */
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Game.Tests.Presentation.Hud;

public sealed class HudWidgetTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Relies on the Image that HudRig.Widget adds to the widget's own object.
    /// </summary>
    private static float Fill(Orvex.Engine.Scenes.Behaviour widget) => widget.GetComponent<Image>()!.FillAmount;

    [Fact]
    public void The_health_bar_follows_the_player_character_only_and_keeps_its_fill_in_range()
    {
        var character = _rig.AddPlayer(health: 80f);
        var bar = _rig.Widget<DisplayPlayerHealthValueBar>();
        _rig.Step();
        // Health is already 80, but the bar stays full until gameplay is entered.
        Assert.Equal(1f, Fill(bar));

        _rig.EnterGameplay();
        Assert.Equal(0.8f, Fill(bar), 4);

        var enemy = _rig.Game.CreateEntity();
        // This entity has health but is not the player's character. A bar that followed it would
        // show a value near empty and not the 0.25 expected from 25 of 100.
        enemy.AddHealth(5f);
        character.ReplaceHealth(25f);
        _rig.Step();
        Assert.Equal(0.25f, Fill(bar), 4);

        // Health itself may leave the range 0 to 100; only the fill is limited, to 1 for 250 and
        // to 0 for -10.
        character.ReplaceHealth(250f);
        _rig.Step();
        Assert.Equal(1f, Fill(bar));
        character.ReplaceHealth(-10f);
        _rig.Step();
        Assert.Equal(0f, Fill(bar));
    }

    [Fact]
    public void The_ammunition_shows_the_held_gun_and_ignores_every_other_gun()
    {
        var character = _rig.AddPlayer();
        var held = _rig.AddGun(character, 10, 50);
        var other = _rig.AddGun(null, 30, 90);
        var clip = _rig.Label("Clip");
        var magazine = _rig.Label("Magazine");
        _rig.Widget<GunClipUiDisplay>(w => (w.clipTextField, w.magazineTextField) = (clip, magazine));
        _rig.EnterGameplay();
        Assert.Equal(("10", "50"), (clip.Value, magazine.Value));

        held.ReplaceGunClip(9);
        // These changes must not show now, but they are what the labels read once the other gun is
        // held.
        other.ReplaceGunClip(3);
        other.ReplaceGunMagazine(1);
        _rig.Step();
        Assert.Equal(("9", "50"), (clip.Value, magazine.Value));

        character.ReplaceGunEquiped(other);
        // The config is unchanged; setting it again raises a gun change on the gun that is now
        // equipped, and the labels move to its 3 and 1.
        other.ReplaceGun(other.gun.value);
        _rig.Step();
        Assert.Equal(("3", "1"), (clip.Value, magazine.Value));
    }

    [Fact]
    public void Score_kills_and_stage_start_from_the_arena_and_follow_its_changes()
    {
        // Waves count from zero while the label counts from one, so wave 0 reads Stage 1 and wave
        // 1 reads Stage 2.
        _rig.Game.ReplaceWave(0);
        var score = _rig.Label("Score");
        var kills = _rig.Label("Kills");
        var stage = _rig.Label("Stage");
        var threshold = _rig.Label("Threshold");
        _rig.Widget<ScoreWidget>(w => w.label = score);
        _rig.Widget<KilledEnemiesLabel>(w => (w.label, w.scoreText) = (kills, "Kills {0}"));
        var stageWidget = _rig.Widget<DifficultyLevelWidget>(w => w.difficultyLabel = stage);
        _rig.Widget<KilledEnemiesThresholdLabel>(w => w.label = threshold);
        _rig.EnterGameplay();
        Assert.Equal(("0", "Kills 0", "Stage 1", "0/0"), (score.Value, kills.Value, stage.Value, threshold.Value));

        _rig.Game.ReplaceScore(120);
        _rig.Game.ReplaceKilledEnemies(3);
        _rig.Game.ReplaceWave(1);
        _rig.Step();
        Assert.Equal(("120", "Kills 3", "Stage 2"), (score.Value, kills.Value, stage.Value));

        // While a wave change is requested the stage label hides through its alpha, and removing
        // the request brings it back.
        _rig.Game.ReplaceChangeWaveRequest(2);
        _rig.Step();
        Assert.Equal(0f, stageWidget.GetComponent<CanvasGroup>()!.Alpha);
        _rig.Game.RemoveChangeWaveRequest();
        _rig.Step();
        Assert.Equal(1f, stageWidget.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_next_wave_counter_shows_during_the_wait_with_its_countdown_and_hides_after()
    {
        var label = _rig.Label("Next");
        var counter = _rig.Widget<NextWaveCounterWidget>(w => w.nextWaveLabel = label);
        var group = counter.GetComponent<CanvasGroup>()!;
        _rig.EnterGameplay();
        Assert.Equal(0f, group.Alpha);

        // The request makes the counter visible and the time supplies its text: 3.5 seconds reads
        // 03:50.
        _rig.Game.ReplaceChangeWaveRequest(1);
        _rig.Game.ReplaceChangeWaveTime(3.5f);
        _rig.Step();
        Assert.Equal((1f, "Next wave 03:50"), (group.Alpha, label.Value));

        _rig.Game.RemoveChangeWaveRequest();
        _rig.Step();
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void The_objective_shows_only_when_play_begins_from_the_start_of_an_arena_and_fades_by_itself()
    {
        var label = _rig.Label("Objective");
        var objective = _rig.Widget<ObjectiveWidget>(w => w.objectiveLabel = label);
        var group = objective.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);

        _rig.EnterGameplay();
        Assert.Equal(1f, group.Alpha);
        Assert.Equal("Survive 1 waves!", label.Value);
        // No state changes during these 5.5 seconds, so the objective has to fade on its own
        // timer.
        _rig.Ui.RunFor(5.5f);
        Assert.Equal(0f, group.Alpha);

        // Returns to Gameplay without PreGameplay, which does not count as the start of an arena,
        // so the objective stays hidden.
        _rig.Ui.SetState(GameState.GameOver);
        _rig.Ui.SetState(GameState.Gameplay);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_new_arena_gets_a_fresh_set_of_listeners_so_changes_are_not_shown_twice()
    {
        var score = _rig.Label("Score");
        var widget = _rig.Widget<ScoreWidget>(w => w.label = score);
        _rig.EnterGameplay();
        _rig.Ui.SetState(GameState.GameOver);
        _rig.EnterGameplay();
        // Gameplay has been entered twice by now. A listener entity left from the first time would
        // make two here, and each score change would be handled twice.
        Assert.Single(_rig.Game.GetGroup(GameMatcher.GameAnyScoreListener).GetEntities());
        _rig.Game.ReplaceScore(5);
        _rig.Step();
        Assert.Equal("5", score.Value);
        Assert.NotNull(widget);
    }
}
