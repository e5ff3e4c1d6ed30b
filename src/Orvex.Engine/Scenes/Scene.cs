namespace Orvex.Engine.Scenes;

/// <summary>A loaded (or unloaded) scene: a named set of root game objects.</summary>
public sealed class Scene
{
    private readonly World world;

    internal Scene(World world, string name)
    {
        this.world = world;
        Name = name;
        LoadTime = world.Time.Time;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>The scaled game time at which the scene was made (its load began).</summary>
    public float LoadTime { get; }

    /// <summary>Scaled seconds since the scene was made, on the clock of the current step.</summary>
    public float TimeSinceLoad => world.Time.Time - LoadTime;

    public int RootCount => RootList.Count;

    /// <summary>True while the scene's builder runs: objects are created but get no life-cycle calls yet.</summary>
    internal bool IsBuilding { get; set; }

    internal bool IsLive => IsLoaded && !IsBuilding;

    internal List<GameObject> RootList { get; } = new();

    /// <summary>Fills <paramref name="results"/> (cleared first) with the scene's root objects in order.</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(RootList);
    }

    /// <summary>Creates an active, empty game object at the root of this scene.</summary>
    public GameObject CreateGameObject(string name)
    {
        if (!IsLoaded && !IsBuilding)
        {
            throw new InvalidOperationException($"Scene '{Name}' is not loaded.");
        }

        var gameObject = new GameObject(world, name, isTemplate: false) { Scene = this };
        RootList.Add(gameObject);
        return gameObject;
    }

    public override string ToString() => Name;
}
