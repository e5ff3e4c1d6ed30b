#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Async;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Takes the game from the publisher SDK's ready report to boot-done: fills the containers, loads the core scene
/// and the additional scenes one after another, makes the core scene active, runs the boot operations and raises
/// <see cref="BootDone"/> once <see cref="minLoadingTime"/> has passed on the scaled clock since the application
/// started, then removes itself. A failure anywhere in the start is logged with its stack and ends the start, so
/// the game stays on the boot loading screen.
/// </summary>
public class BootStrapper : Behaviour
{
    /// <summary>Raised once per boot when boot is done; a handler added afterwards is never called by that boot.</summary>
    public static event Action BootDone = delegate { };

    public float minLoadingTime = 3f;

    /// <summary>The boot scene's context; it does not run on load, the start runs it.</summary>
    public SceneContext bootContext;

    public string coreScene;

    public List<string> additionalScenesToLoad = new();

    [Inject]
    private List<IPreBootOperation> _preBootOperations;

    [Inject]
    private List<IBootOperation> _bootOperations;

    private bool _started;

    /// <summary>The boot under way (pre-boot operations, scene loads, boot operations); none before it starts.</summary>
    public Task Running { get; private set; }

    /// <summary>Starts the boot; it runs on over frames and nobody awaits it. Only the first call starts anything.</summary>
    public void StartGame()
    {
        if (_started)
        {
            Log.Warning("The game has already been started; this start is ignored.");
            return;
        }

        _started = true;
        Running = RunStart();
        Running.Forget(Log);
    }

    public async Task LoadScenes()
    {
        await World.Scenes.LoadSceneAsync(coreScene, LoadSceneMode.Additive);
        foreach (var scene in additionalScenesToLoad)
        {
            await World.Scenes.LoadSceneAsync(scene, LoadSceneMode.Additive);
        }
    }

    public async Task InvokePreBootOperations()
    {
        foreach (var operation in _preBootOperations)
        {
            await operation.Invoke();
        }
    }

    public async Task InvokeBootOperations()
    {
        foreach (var operation in _bootOperations)
        {
            await operation.Invoke();
        }
    }

    public void SetCoreSceneActive()
    {
        var scene = World.Scenes.GetSceneByName(coreScene)
            ?? throw new InvalidOperationException($"The core scene '{coreScene}' is not loaded, so it cannot be made active.");
        World.Scenes.SetActiveScene(scene);
    }

    /// <summary>Boot-done waits for the minimum loading time, counted from the start of the application.</summary>
    public void InvokeDelayedBoolDone()
    {
        var remaining = minLoadingTime - Time.Time;
        if (remaining <= 0f)
        {
            InvokeBootDone();
        }
        else
        {
            Invoke(nameof(InvokeBootDone), remaining);
        }
    }

    public void InvokeBootDone()
    {
        Log.Info("Boot done at {0:0.00} s.", Time.Time);
        BootDone?.Invoke();
        Destroy(GameObject);
    }

    /// <summary>
    /// Forgets every handler of <see cref="BootDone"/>. A restart calls it before it boots again, so the next
    /// boot-done reaches only the game that boot builds, not the one torn down.
    /// </summary>
    public static void ClearBootDone()
    {
        BootDone = delegate { };
    }

    private async Task RunStart()
    {
        Log.Info("Boot started.");
        Time.TargetFrameRate = 60;
        GameProjectContext.Of(World).Container.InjectGameObject(GameObject);
        await InvokePreBootOperations();
        bootContext.Run();
        await LoadScenes();
        SetCoreSceneActive();
        await InvokeBootOperations();
        InvokeDelayedBoolDone();
    }
}
