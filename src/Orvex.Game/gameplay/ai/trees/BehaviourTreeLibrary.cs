#nullable enable
using Orvex.Engine;
using Orvex.Engine.BehaviourTrees;

namespace Orvex;

/// <summary>
/// The behaviour trees of the game: configuration assets of the type "BehaviourTree" read through the world's
/// configuration library, with the node and variable types of the engine and the game. A tree file that cannot be
/// read is an error naming it.
/// </summary>
public static class BehaviourTreeLibrary
{
    public const string AssetType = "BehaviourTree";

    public static BehaviourTreeTypes Types { get; } = new(typeof(BehaviourTreeLibrary).Assembly);

    /// <summary>Teaches a configuration library the tree files.</summary>
    public static void RegisterReaders(ConfigurationAssets assets) => assets.RegisterReader(AssetType, file =>
    {
        var read = BehaviourTreeData.Read(file.Root.GetRawText(), file.Path);
        return read.Data ?? throw file.Error(read.Error ?? "not a behaviour tree");
    });

    /// <summary>The tree of that name, or none (logged) when it cannot be read.</summary>
    public static BehaviourTreeData? Get(World world, string name)
    {
        try
        {
            return GameConfigurationAssets.Of(world).Load<BehaviourTreeData>(name);
        }
        catch (ConfigurationAssetException exception)
        {
            world.Log.Error(exception.Message);
            return null;
        }
    }
}
