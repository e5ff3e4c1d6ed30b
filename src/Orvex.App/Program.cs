using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Raylib.Hosting;

namespace Orvex.App;

public static class Program
{
    public const string LogFileName = "orvex.log";

    public static int Main(string[] args)
    {
        HostOptionsParseResult parsed = HostOptionsParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"Orvex: {parsed.Error}.");
            Console.Error.WriteLine(HostOptionsParser.Usage);
            return 2;
        }

        string dataDirectory = options.DataDirectory ?? DefaultDataDirectory();
        Directory.CreateDirectory(dataDirectory);
        using var fileLog = new FileLogSink(Path.Combine(dataDirectory, LogFileName));
        var world = new World(new WorldOptions
        {
            DataDirectory = dataDirectory,
            LogSinks = [new ConsoleLogSink(), fileLog],
        });
        world.Log.Info("Orvex starting; data folder {0}.", dataDirectory);

        try
        {
            world.Scenes.LoadSceneAsync(GameBoot.Register(world));
            using var console = options.Headless ? null : Orvex.Engine.Raylib.DevConsole.DeveloperConsoleWindow.Install(world);
            if (!options.Headless)
            {
                world.Services.Set<Orvex.Common.ICameraSnapshots>(new Orvex.Common.CameraRendererSnapshots(world));
            }

            IGameHost host = options.Headless ? new RealtimeHeadlessHost(world, options) : new RaylibHost(world, options);
            host.Run();
            world.Log.Info("Orvex stopped.");
            return 0;
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, "Orvex stopped on an error");
            return 1;
        }
    }

    /// <summary>The user's own data folder: $XDG_DATA_HOME/orvex, else ~/.local/share/orvex.</summary>
    private static string DefaultDataDirectory() => Orvex.Engine.Storage.DataFolders.Default();
}
