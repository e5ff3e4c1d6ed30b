using Orvex.Engine.Async;

namespace Orvex.Engine.Scenes;

/// <summary>
/// Scenes of a world: builders registered by name, loaded and unloaded additively and asynchronously, one active
/// scene that receives new objects. Requested loads and unloads run in request order in the frame after the
/// request, after the updates (loop step 4); the operation completes right there.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The scene made when an object is created while no scene is loaded.</summary>
    public const string DefaultSceneName = "Untitled";

    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<PendingWork> pending = new();
    private readonly List<PendingWork> due = new();
    private readonly List<ISceneBuiltHandler> builtHandlers = new();

    internal SceneManager(World world)
    {
        this.world = world;
    }

    private Scene? keptScene;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene that receives objects created without a parent; null when no scene is loaded.</summary>
    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public int SceneCount => loaded.Count;

    /// <summary>True while a load, an unload or an asset release asked for has not been carried out.</summary>
    public bool HasPendingWork => pending.Count > 0;

    /// <summary>Registers the code that builds a scene's objects (a scene in code, or a builder reading a data description).</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!builders.TryAdd(name, build))
        {
            throw new ArgumentException($"A scene named '{name}' is registered already.", nameof(name));
        }
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads a registered scene; it is built in the next frame at the earliest.</summary>
    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        var operation = new SceneOperation(world.Log, name);
        pending.Add(new PendingWork(WorkKind.Load, name, mode, null, operation, world.Time.FrameCount));
        return operation;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var scene = GetSceneByName(name) ?? throw new ArgumentException($"No scene named '{name}' is loaded.", nameof(name));
        return UnloadSceneAsync(scene);
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded)
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        }

        var operation = new SceneOperation(world.Log, scene.Name);
        pending.Add(new PendingWork(WorkKind.Unload, scene.Name, LoadSceneMode.Additive, scene, operation, world.Time.FrameCount));
        return operation;
    }

    /// <summary>Releases assets nothing refers to any more; completes in the next frame.</summary>
    public EngineOperation UnloadUnusedAssetsAsync()
    {
        var operation = new EngineOperation(world.Log);
        pending.Add(new PendingWork(WorkKind.ReleaseAssets, string.Empty, LoadSceneMode.Additive, null, operation, world.Time.FrameCount));
        return operation;
    }

    /// <summary>Creates an empty scene, loaded at once; it becomes the active scene if there is none.</summary>
    public Scene CreateScene(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var scene = new Scene(world, name) { IsLoaded = true };
        loaded.Add(scene);
        ActiveScene ??= scene;
        return scene;
    }

    public void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || !loaded.Contains(scene))
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded, so it cannot be made active.", nameof(scene));
        }

        ActiveScene = scene;
    }

    /// <summary>The first loaded scene of that name; null when none is loaded.</summary>
    /// <summary>Name of the scene that holds the objects kept across scene loads.</summary>
    public const string KeptSceneName = "KeptAcrossLoads";

    /// <summary>
    /// Moves a root object (and its subtree) into the scene of kept objects, which no load replaces: a single-mode
    /// load leaves it in place. A child object is moved with its root.
    /// </summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (gameObject.IsTemplate || gameObject.IsDestroyed)
        {
            return;
        }

        GameObject root = gameObject.Transform.Root.GameObject;
        keptScene ??= CreateScene(KeptSceneName);
        if (ReferenceEquals(root.Scene, keptScene))
        {
            return;
        }

        root.Scene?.RootList.Remove(root);
        keptScene.RootList.Add(root);
        root.Transform.SetSceneOfSubtree(keptScene);
    }

    /// <summary>
    /// Moves an object (with its subtree) to the root of a loaded scene, detached from its parent, keeping its world
    /// pose; it then goes when that scene is unloaded.
    /// </summary>
    public void MoveGameObjectToScene(GameObject gameObject, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        ArgumentNullException.ThrowIfNull(scene);
        if (gameObject.IsTemplate || gameObject.IsDestroyed)
        {
            return;
        }

        gameObject.Transform.SetParent(null, worldPositionStays: true);
        if (ReferenceEquals(gameObject.Scene, scene))
        {
            return;
        }

        gameObject.Scene?.RootList.Remove(gameObject);
        scene.RootList.Add(gameObject);
        gameObject.Transform.SetSceneOfSubtree(scene);
    }

    public Scene? GetSceneByName(string name)
    {
        for (int i = 0; i < loaded.Count; i++)
        {
            if (string.Equals(loaded[i].Name, name, StringComparison.Ordinal))
            {
                return loaded[i];
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type T in every loaded scene, in hierarchy order.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].RootList;
            for (int i = 0; i < roots.Count; i++)
            {
                roots[i].AppendComponentsInChildren(results, includeInactive);
            }
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].RootList;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The active scene, made (as <see cref="DefaultSceneName"/>) when none is loaded.</summary>
    internal Scene SceneForNewObjects() => ActiveScene ?? CreateScene(DefaultSceneName);

    /// <summary>Runs the loads and unloads requested before this frame, in request order.</summary>
    internal void ProcessPending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        FrameRequests.TakeDue(pending, due, world.Time.FrameCount);
        for (int i = 0; i < due.Count; i++)
        {
            var work = due[i];
            switch (work.Kind)
            {
                case WorkKind.Load:
                    ((SceneOperation)work.Operation).Scene = Load(work.Name, work.Mode);
                    break;
                case WorkKind.Unload:
                    Unload(work.Scene!);
                    ((SceneOperation)work.Operation).Scene = work.Scene;
                    break;
            }

            work.Operation.Complete();
        }

        due.Clear();
    }

    private Scene Load(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
            {
                if (!ReferenceEquals(loaded[i], keptScene))
                {
                    Unload(loaded[i]);
                }
            }
        }

        var scene = new Scene(world, name) { IsBuilding = true, IsLoaded = true };
        loaded.Add(scene);
        if (ActiveScene is null || mode == LoadSceneMode.Single)
        {
            ActiveScene = scene;
        }

        try
        {
            builders[name](scene);
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, $"Building scene '{name}'");
        }

        scene.IsBuilding = false;
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].RefreshActivation();
        }

        NotifySceneBuilt(scene);
        world.Log.Info($"Scene loaded: {name}");
        Raise(SceneLoaded, scene, nameof(SceneLoaded));
        return scene;
    }

    private void NotifySceneBuilt(Scene scene)
    {
        builtHandlers.Clear();
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].AppendComponentsInChildren(builtHandlers, includeInactive: true);
        }

        for (int i = 0; i < builtHandlers.Count; i++)
        {
            var handler = builtHandlers[i];
            if (handler is EngineObject { IsDestroyed: true })
            {
                continue;
            }

            try
            {
                handler.OnSceneBuilt(scene);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"{handler.GetType().Name}.OnSceneBuilt in '{scene.Name}'");
            }
        }

        builtHandlers.Clear();
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        loaded.Remove(scene);
        if (ReferenceEquals(scene, keptScene))
        {
            keptScene = null;
        }
        if (ReferenceEquals(ActiveScene, scene))
        {
            ActiveScene = loaded.Count > 0 ? loaded[0] : null;
        }

        // No longer live: objects made while it is torn down get no life-cycle calls and go with it.
        scene.IsBuilding = true;
        var roots = scene.RootList;
        while (roots.Count > 0)
        {
            var root = roots[0];
            world.Destroyer.DestroyNow(root);
            if (roots.Count > 0 && ReferenceEquals(roots[0], root))
            {
                roots.RemoveAt(0);
            }
        }

        scene.IsBuilding = false;
        scene.IsLoaded = false;
        world.Log.Info($"Scene unloaded: {scene.Name}");
        Raise(SceneUnloaded, scene, nameof(SceneUnloaded));
    }

    private void Raise(Action<Scene>? handlers, Scene scene, string eventName)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)handler)(scene);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"{eventName} handler for '{scene.Name}'");
            }
        }
    }

    private enum WorkKind
    {
        Load,
        Unload,
        ReleaseAssets,
    }

    private sealed record PendingWork(WorkKind Kind, string Name, LoadSceneMode Mode, Scene? Scene, EngineOperation Operation, int RequestFrame) : IFrameRequest;
}
