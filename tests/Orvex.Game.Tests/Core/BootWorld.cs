using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Core;

/// <summary>
/// A headless world with a data folder of its own and a log in memory. Disposing it unloads every scene (so the
/// loading screen lets go of the boot-done event) and forgets the shared contexts root.
/// </summary>
internal sealed class BootWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder _folder = new();

    public BootWorld()
    {
        Contexts.sharedInstance = null;
        Host = new HeadlessHost(new WorldOptions
        {
            LogSinks = new ILogSink[] { Log },
            DataDirectory = _folder.Path,
            RandomSeed = 1,
        });
    }

    public MemoryLogSink Log { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public float Time => World.Time.Time;

    /// <summary>Lines at warning level or worse.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var entry in Log.Entries)
        {
            if (entry.Level >= LogLevel.Warning)
            {
                problems.Add(entry.Line);
            }
        }

        return problems;
    }

    /// <summary>The index of the first log line containing <paramref name="text"/>; -1 when none does.</summary>
    public int LineOf(string text)
    {
        var lines = Log.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Contains(text, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public void Dispose()
    {
        var scenes = new List<Scene>(World.Scenes.LoadedScenes);
        foreach (var scene in scenes)
        {
            World.Scenes.UnloadSceneAsync(scene);
        }

        Host.Step(Frame);
        Host.Step(Frame);
        Contexts.sharedInstance = null;
        _folder.Dispose();
    }
}
