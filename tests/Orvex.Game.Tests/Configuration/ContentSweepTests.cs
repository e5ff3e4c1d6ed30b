/*
 * Walks the shipped content folder by folder, gives each file to its reader and gathers the
 * failures, so one run lists them together. Paths handed to a reader go into a set, and the last
 * walk over the whole tree reports files missing from it. A new content folder therefore needs its
 * own reading step before that walk.
 */
using System.Reflection;
using Orvex.Common;
using Orvex.Common.StateBehaviours;
using Orvex.Engine.Animation.Content;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Input.Actions;

namespace Orvex.Game.Tests.Configuration;

/// <summary>Every file the game ships under its content folder is read by the reader of its folder, strictly.</summary>
public sealed class ContentSweepTests
{
    private static string Root => GameConfigurationAssets.DefaultContentRoot;

    [Fact]
    public void Every_shipped_content_file_loads_and_none_lies_where_no_reader_looks()
    {
        // Paths are compared character by character, so each must be spelled as Directory.GetFiles
        // returns it, including those rebuilt from asset names.
        var read = new HashSet<string>(StringComparer.Ordinal);
        var problems = new List<string>();

        var assets = GameConfigurationAssets.Create(Root);
        foreach (var name in assets.AssetNames())
        {
            Try(Path.Combine(assets.Folder, name + ".json"), () => assets.Load(name));
        }

        foreach (var path in Directory.GetFiles(Path.Combine(Root, "scenes"), "*.json"))
        {
            Try(path, () => LoadScene(Path.GetFileNameWithoutExtension(path)));
        }

        var host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() } });
        foreach (var path in Directory.GetFiles(Path.Combine(Root, "input"), "*.json"))
        {
            Try(path, () => InputActionAsset.FromJson(File.ReadAllText(path), InputActionRegistry.Of(host.World)));
        }

        var animation = Path.Combine(Root, "animation");
        // The animation loader takes the directory in one call, so one success marks every file
        // beneath it as read.
        var loaded = Try(animation, () => new AnimationContentLoader(CommonStateBehaviours.RegisterIn(new AnimatorStateBehaviourCatalog())).LoadDirectory(animation));
        if (loaded)
        {
            read.UnionWith(Directory.GetFiles(animation, "*", SearchOption.AllDirectories));
        }

        foreach (var path in Directory.GetFiles(Root, "*", SearchOption.AllDirectories))
        {
            if (!read.Contains(path))
            {
                problems.Add($"{Path.GetRelativePath(Root, path)}: no reader looks there (configuration assets go in '{GameConfigurationAssets.ConfigFolder}/')");
            }
        }

        // Passes the joined problems as the message so that a failure shows them in full.
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        bool Try(string path, Action load)
        {
            try
            {
                load();
                read.Add(path);
                return true;
            }
            catch (Exception exception)
            {
                // A file that failed is marked as read too; otherwise the last walk would list it
                // a second time as having no reader.
                read.Add(path);
                problems.Add($"{Path.GetRelativePath(Root, path)}: {exception.Message}");
                return false;
            }
        }
    }

    private static void LoadScene(string name)
    {
        var typeName = SceneData.TypeOf(Root, name);
        // No match gives the InvalidDataException below, while two scene types with one simple
        // name make SingleOrDefault throw; Try records either.
        var type = typeof(SceneData).Assembly.GetTypes().SingleOrDefault(t => t.IsSubclassOf(typeof(SceneData)) && t.Name == typeName)
            ?? throw new InvalidDataException($"no scene description is of type '{typeName}'");
        try
        {
            // The type is known only at run time, so the generic Load is closed by reflection; the
            // null target fits a static method.
            typeof(SceneData).GetMethod(nameof(SceneData.Load))!.MakeGenericMethod(type).Invoke(null, new object[] { Root, name });
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            // Reflection wraps what Load throws, and unwrapping it puts the real message into the
            // problem list.
            throw exception.InnerException;
        }
    }
}
