/*
 * Drives the runtime config editor through a recording GUI against two config objects, and checks
 * the rows drawn, the fields written and the world's time scale. The constructor installs the
 * editor's dependencies in a container and injects them into the component. Tests queue input with
 * Press or Type, and the next Draw hands it to the editor. Rows that depend on the input are read
 * from a further Draw, which is why many tests draw twice.
 */
using System.Globalization;
using System.Numerics;
using Orvex.Common.ConfigEditor;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Configuration;

/// <summary>
/// xUnit makes a new instance for each test, so values written to the config objects in one test do
/// not reach another.
/// </summary>
public sealed class RuntimeConfigEditorTests : IDisposable
{
    /// <summary>
    /// The first declared member, Easy, is not the one with the lowest value, which is Normal, so
    /// the two possible orders have different starting points.
    /// </summary>
    public enum Difficulty
    {
        Easy = 5,
        Normal = 1,
        Hard = 3,
    }

    /// <summary>
    /// Being a value type, it is edited as a copy, so a change reaches the asset only when the copy
    /// is stored back in its owner.
    /// </summary>
    [Serializable]
    public struct Spread
    {
        public float min;
        public float max;
    }

    /// <summary>
    /// Has no public fields to list; its row is expected to read as unsupported, while WaveConfig,
    /// a class with fields, gets an Edit button.
    /// </summary>
    public sealed class Untyped
    {
    }

    public sealed class WaveConfig
    {
        public int count = 4;
        public Spread spacing;
    }

    public sealed class TuningConfig
    {
        /// <summary>
        /// Declared first but expected as the last row, and like the readonly field below it is
        /// shown as plain text without an input box.
        /// </summary>
        public const int Version = 3;
        public readonly float fixedRate = 2f;

        [Tooltip("Seconds from the last wave to game over.")]
        public float gameOverDelay = 10f;

        public int lives = 3;
        public bool hardcore;
        public Difficulty difficulty = Difficulty.Normal;
        public Vector3 spawnPoint = new(1f, 2f, 3f);
        public string title = "Arena";
        public Untyped untyped = new();
        public Spread spread = new() { min = 1f, max = 2f };
        public WaveConfig waves = new();
        /// <summary>
        /// Left null on purpose of the row check: there is no object to open, so its Edit button is
        /// expected to be disabled.
        /// </summary>
        public WaveConfig? boss;
    }

    public sealed class AudioConfig
    {
        public float volume = 0.5f;
    }

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly HeadlessHost _host;
    private readonly TuningConfig _tuning = new();
    private readonly AudioConfig _audio = new();
    private readonly RecordingEditorGui _gui = new();
    private readonly RuntimeConfigEditor _editor;

    public RuntimeConfigEditorTests()
    {
        // Keeps the decimal point in typed and drawn numbers such as 12.5, whatever the culture of
        // the machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _host = GameTestWorld.Host(out _);
        var names = new ConfigurationAssetNames();
        // Only this asset gets a name; the audio one is left without, and its button is expected
        // to show the type name AudioConfig.
        names.Set(_tuning, "Tuning");
        var container = new DiContainer(_host.World);
        container.Install(new RuntimeConfigEditorInstaller { configFiles = { _tuning, _audio }, assetNames = names });
        _editor = _host.World.CreateGameObject("RuntimeConfigEditor").AddComponent<RuntimeConfigEditor>();
        container.Inject(_editor);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// Clears what the last draw recorded, so the result describes this draw alone. The returned
    /// list is the recorder's own and is emptied by the next call, so a caller that wants to
    /// compare two draws must copy it.
    /// </summary>
    private List<string> Draw()
    {
        _gui.Rows.Clear();
        _gui.Loose.Clear();
        _editor.DrawGui(_gui);
        return _gui.Rows;
    }

    /// <summary>
    /// The draw applies the press; the asset's field rows are there from the next draw on.
    /// </summary>
    private void OpenTuning()
    {
        _editor.Show();
        _gui.Press("Tuning");
        Draw();
    }

    [Fact]
    public void Shown_from_the_console_it_offers_the_assets_by_name_and_lists_a_row_per_public_field()
    {
        Assert.Empty(Draw());
        Assert.Equal(ConsoleResultKind.Succeeded, DeveloperConsole.Of(_host.World).Execute("ShowConfigEditor").Kind);

        Assert.Equal(new[] { "[Tuning] | [AudioConfig]" }, Draw());
        Assert.Equal(new[] { "scale 2", "scroll view 500x250 Box", "[Close]", "end of scroll view" }, _gui.Loose);

        _gui.Press("Tuning");
        Draw();
        Assert.Equal(
            new[]
            {
                "[Tuning] disabled | [AudioConfig]",
                "fixedRate | 2",
                "gameOverDelay | <10> | [?] help",
                "lives | <3>",
                "hardcore | [False]",
                "difficulty | [Normal]",
                "spawnPoint | X (20) | <1> | Y (20) | <2> | Z (20) | <3>",
                "title | Type not supported",
                "untyped | Type not supported",
                "spread | [Edit]",
                "waves | [Edit]",
                "boss | [Edit] disabled",
                "Version | 3",
            },
            Draw());
    }

    [Fact]
    public void Typed_values_that_convert_are_written_at_once_and_the_others_leave_the_field_as_it_was()
    {
        OpenTuning();
        _gui.Type("gameOverDelay", "12.5");
        _gui.Type("lives", "many");
        // The box is found by its label, so only the Y part of the vector changes, while X and Z
        // keep 1 and 3.
        _gui.Type("Y", "-7");
        Draw();

        Assert.Equal(12.5f, _tuning.gameOverDelay);
        Assert.Equal(3, _tuning.lives);
        Assert.Equal(new Vector3(1f, -7f, 3f), _tuning.spawnPoint);
        Assert.Contains("gameOverDelay | <12.5> | [?] help", Draw());

        _gui.Type("lives", string.Empty);
        Draw();
        // Well-formed digits, but beyond the int maximum of 2147483647, so this conversion fails
        // by overflow rather than by format.
        _gui.Type("lives", "99999999999");
        Draw();
        Assert.Equal(3, _tuning.lives);
        Assert.Equal(12.5f, _tuning.gameOverDelay);
    }

    [Fact]
    public void Bool_and_enumeration_buttons_step_the_value_enumerations_in_declaration_order()
    {
        OpenTuning();
        // Each button is captioned with the current value, so the caption to press changes after
        // every step: Normal leads to Hard, and Hard wraps round to Easy.
        _gui.Press("False");
        _gui.Press("Normal");
        Draw();
        Assert.True(_tuning.hardcore);
        Assert.Equal(Difficulty.Hard, _tuning.difficulty);

        _gui.Press("Hard");
        Draw();
        Assert.Equal(Difficulty.Easy, _tuning.difficulty);

        // A value outside the enumeration has no successor. It goes to Easy, the first declared,
        // where an order by number would have given Normal.
        _tuning.difficulty = (Difficulty)42;
        _gui.Press("42");
        Draw();
        Assert.Equal(Difficulty.Easy, _tuning.difficulty);
    }

    [Fact]
    public void Edit_opens_a_nested_struct_in_place_of_the_assets_whose_edits_are_written_back_into_the_asset()
    {
        OpenTuning();
        // Several rows have an Edit button; the press goes to the first one drawn, which is
        // spread.
        _gui.Press("Edit");
        Draw();

        Assert.Equal(new[] { "Tuning", "spread" }, _editor.Path.Select(step => step.name));
        Assert.Equal(new[] { "Tuning >  | spread > ", "min | <1>", "max | <2>" }, Draw());
        Assert.Contains("[Back]", _gui.Loose);

        _gui.Type("min", "0.25");
        Draw();
        // Read through the asset, not the edited copy, so this holds only if the struct was stored
        // back; max shows that the rest of it came along.
        Assert.Equal(0.25f, _tuning.spread.min);
        Assert.Equal(2f, _tuning.spread.max);

        _gui.Press("Back");
        Draw();
        Assert.Single(_editor.Path);
        Assert.Equal("[Tuning] disabled | [AudioConfig]", Draw()[0]);
    }

    [Fact]
    public void A_struct_inside_a_nested_object_is_written_back_along_the_path()
    {
        OpenTuning();
        var waves = _tuning.waves;
        // Opens waves directly, because a press on Edit at this level would open spread instead.
        // Inside waves, spacing has the only Edit button.
        _editor.Select(waves, "waves");
        Draw();
        _gui.Press("Edit");
        Draw();
        Assert.Equal(new[] { "Tuning", "waves", "spacing" }, _editor.Path.Select(step => step.name));
        Assert.Contains("Tuning >  | waves >  | spacing > ", Draw());

        _gui.Type("max", "6");
        Draw();

        Assert.Equal(6f, waves.spacing.max);
        // The write-back changes the struct within the existing object and does not put another
        // WaveConfig in its place.
        Assert.Same(waves, _tuning.waves);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void Close_gives_back_the_time_scale_it_had_when_shown(float timeScale)
    {
        var time = _host.World.Time;
        time.TimeScale = timeScale;

        _editor.Show();
        Assert.Equal(0f, time.TimeScale);
        // A second Show while already open must not take the paused scale as the one to restore:
        // starting from 0.25, Close has to give 0.25 and not 0.
        _editor.Show();
        _gui.Press("Close");
        Draw();

        Assert.False(_editor.IsDisplaying);
        Assert.Equal(timeScale, time.TimeScale);
        Assert.Empty(Draw());
    }

    [Fact]
    public void The_help_tip_stays_three_seconds_of_real_time_while_game_time_stands_still()
    {
        OpenTuning();
        _gui.Press("?");
        Draw();
        var tip = $"tooltip 'gameOverDelay\nSeconds from the last wave to game over.' at 10,50 300x100";
        Assert.Contains(tip, _gui.Loose);

        // The open editor holds the time scale at 0, so only real time can end the tip. It is
        // still there at 2.9 seconds and gone at 3.1.
        _host.RunFor(2.9f);
        Draw();
        Assert.Contains(tip, _gui.Loose);

        _host.RunFor(0.2f);
        Draw();
        Assert.DoesNotContain(tip, _gui.Loose);
        Assert.Null(_editor.Tip);
    }

    [Fact]
    public void The_path_survives_closing_and_the_editor_leaves_the_console_and_the_layer_when_destroyed()
    {
        OpenTuning();
        _gui.Press("Close");
        Draw();
        _editor.Show();
        // Nothing was pressed since reopening, so a field row here means that the asset was still
        // selected.
        Assert.Contains("lives | <3>", Draw());
        Assert.Equal(1, ImGuiLayer.Of(_host.World).Count);

        EngineObject.Destroy(_editor.GameObject);
        // Destroy takes effect as the world steps, so the checks come after a frame.
        _host.Step();

        // The editor was still shown when destroyed, so removing it must also end the pause.
        Assert.Equal(1f, _host.World.Time.TimeScale);
        Assert.Equal(0, ImGuiLayer.Of(_host.World).Count);
        Assert.Null(DeveloperConsole.Of(_host.World).Find("ShowConfigEditor"));
    }
}
