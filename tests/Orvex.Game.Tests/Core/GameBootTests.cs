/*
 * Boots the real game without a display and checks what can be seen from outside: log lines,
 * console commands, loaded scenes and the time at which boot is done. Each test loads the scene
 * that GameBoot.Register returns, then steps frames until a log line or the BootDone event shows
 * that the point of interest is reached.
 */
namespace Orvex.Game.Tests.Core;

[Collection(BootCollection.Name)]
public sealed class GameBootTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void The_game_boots_to_the_title_when_its_preference_file_cannot_be_written()
    {
        // A directory with the file's name makes writing that file fail without any change of
        // permissions. It has to exist before the game loads and saves.
        Directory.CreateDirectory(Path.Combine(_boot.World.Options.DataDirectory!, Engine.Storage.PreferenceStore.FileName));

        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));

        Assert.True(_boot.Host.RunUntil(() => _boot.LineOf("Game state: TitleScreen") >= 0, 15f, BootWorld.Frame), string.Join("\n", _boot.Log.Lines));
        // With a predicate, Single counts only the matching lines, so the warning must appear
        // exactly once.
        Assert.Single(_boot.Problems(), line => line.Contains("Preferences cannot be saved"));
    }

    [Fact]
    public void Every_console_command_the_readme_lists_is_known_once_the_game_has_booted()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        Assert.True(_boot.Host.RunUntil(() => _boot.LineOf("Boot done at") >= 0, 10f, BootWorld.Frame));

        var console = Engine.DevConsole.DeveloperConsole.Of(_boot.World);
        // Collects the unknown names instead of asserting one by one, so a failure shows all of
        // them together.
        var missing = new[]
            {
                "help", "LoadLevel", "LoadArena", "SetProgress", "ResetGame", "PickABTestGroup", "ShowABTestGroup", "ClearABTestGroup",
                "RestartGame", "ShowConfigEditor", "ToggleGizmos", "ForceSuccess", "ForceFailure",
            }
            .Where(name => console.Find(name) is null);
        Assert.Empty(missing);
    }

    [Fact]
    public void The_game_boots_into_the_core_scene_and_the_additional_scenes_and_is_done_at_three_seconds()
    {
        var bootDoneAt = -1f;
        // The event is static, so the handler is removed in the finally block even when the wait
        // fails.
        void OnBootDone() => bootDoneAt = _boot.Time;
        BootStrapper.BootDone += OnBootDone;
        try
        {
            _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
            Assert.True(_boot.Host.RunUntil(() => bootDoneAt >= 0f, 10f, BootWorld.Frame));
        }
        finally
        {
            BootStrapper.BootDone -= OnBootDone;
        }

        Assert.InRange(bootDoneAt, 3f, 3f + BootWorld.Frame);
        Assert.Empty(_boot.Problems());
        var order = new[]
        {
            _boot.LineOf("Scene loaded: Boot"),
            _boot.LineOf("Publisher SDK ready."),
            _boot.LineOf("Boot started."),
            _boot.LineOf("Scene loaded: Core"),
            _boot.LineOf("Scene loaded: Ui"),
            _boot.LineOf("Scene loaded: Audio"),
            _boot.LineOf("Boot done at 3.0"),
        };
        // LineOf gives -1 for a missing line. This check must accompany the order check, since a
        // missing first line would still sort correctly as -1.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Same(_boot.World.Scenes.GetSceneByName(GameScenes.Core), _boot.World.Scenes.ActiveScene);
        Assert.Null(_boot.World.Scenes.FindObjectOfType<BootStrapper>());
        Assert.Equal(60, _boot.World.Time.TargetFrameRate);
    }
}
