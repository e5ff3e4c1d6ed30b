#nullable enable
using Orvex.Engine;
using Orvex.Engine.BehaviourTrees;

namespace Orvex;

/// <summary>
/// The behaviour trees of the content folder ("behaviour_trees/NAME.json"), each file read once and kept, with the
/// node and variable types of the engine and the game. A tree file that cannot be read is logged naming it.
/// </summary>
public sealed class BehaviourTreeLibrary
{
    public const string Folder = "behaviour_trees";

    private readonly string _folder;
    private readonly World _world;
    private readonly Dictionary<string, BehaviourTreeData?> _trees = new(StringComparer.Ordinal);

    public BehaviourTreeLibrary(World world, string contentRoot)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _folder = Path.Combine(contentRoot, Folder);
    }

    public static BehaviourTreeTypes Types { get; } = new(typeof(BehaviourTreeLibrary).Assembly);

    /// <summary>The world's library over the game's content folder, made on first use.</summary>
    public static BehaviourTreeLibrary Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out BehaviourTreeLibrary? library))
        {
            library = new BehaviourTreeLibrary(world, GameConfigurationAssets.DefaultContentRoot);
            world.Services.Set(library);
        }

        return library;
    }

    /// <summary>The tree file of that name, or none (logged) when it is missing or damaged.</summary>
    public BehaviourTreeData? Get(string name)
    {
        if (_trees.TryGetValue(name, out var known))
        {
            return known;
        }

        var path = Path.Combine(_folder, name + ".json");
        BehaviourTreeData? data = null;
        if (!File.Exists(path))
        {
            _world.Log.Error($"The behaviour tree '{name}' has no file ({path}).");
        }
        else
        {
            var read = BehaviourTreeData.Read(File.ReadAllText(path), path);
            if (read.Error is not null)
            {
                _world.Log.Error(read.Error);
            }

            data = read.Data;
        }

        _trees[name] = data;
        return data;
    }
}
