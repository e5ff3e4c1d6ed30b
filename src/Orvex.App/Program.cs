using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Raylib.Hosting;
using Orvex.Engine.Storage;

namespace Orvex.App;

/// <summary>
/// The executable: reads the command line (<c>--help</c> prints the usage and exits 0; a bad option prints it and
/// exits 2), checks the folders it writes to (an unusable one is named with the reason, exit 1), logs to one file
/// per run in the state folder (the last five kept), boots the game and runs it in a window or headless until it
/// quits (exit 0; an error that stops it, exit 1).
/// </summary>
public static class Program
{
    public const string LogName = "orvex";

    public static int Main(string[] args)
    {
        HostOptionsParseResult parsed = HostOptionsParser.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.Out.WriteLine(HostOptionsParser.Help);
            return 0;
        }

        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"Orvex: {parsed.Error}.");
            Console.Error.WriteLine(HostOptionsParser.Usage);
            return 2;
        }

        // --data-dir gathers everything a run writes in one folder; otherwise preferences and logs take their own.
        string dataDirectory = options.DataDirectory ?? DataFolders.Default();
        string logDirectory = options.DataDirectory ?? DataFolders.State();
        if (!TryPrepare(dataDirectory, "data") || !TryPrepare(logDirectory, "log"))
        {
            return 1;
        }

        string logPath;
        try
        {
            logPath = LogFileRotation.Prepare(logDirectory, LogName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvex: the log folder '{logDirectory}' cannot be used: {exception.Message}");
            return 1;
        }

        using var fileLog = new FileLogSink(logPath);
        var world = new World(new WorldOptions
        {
            DataDirectory = dataDirectory,
            LogSinks = [new ConsoleLogSink(), fileLog],
        });
        world.Log.Info("Orvex starting; data folder {0}, log {1}.", dataDirectory, logPath);
        if (options.Touch)
        {
            // Before the scenes load, so the on-screen controls know at their start that they are wanted.
            Orvex.Engine.Input.Touch.FingerTracking.Of(world).MouseAsFinger = true;
            world.Log.Info("Touch controls on: the mouse's left button is a finger.");
        }

        try
        {
            world.Scenes.LoadSceneAsync(GameBoot.Register(world));
            using var console = options.Headless ? null : Orvex.Engine.Raylib.DevConsole.DeveloperConsoleWindow.Install(world);
            if (!options.Headless)
            {
                world.Services.Set<Orvex.Common.ICameraSnapshots>(new Orvex.Common.CameraRendererSnapshots(world));
            }

            if (options.Autopilot)
            {
                AutopilotInputHook.Install(world);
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

    private static bool TryPrepare(string folder, string use)
    {
        if (DataFolders.Prepare(folder) is not { } problem)
        {
            return true;
        }

        Console.Error.WriteLine($"Orvex: the {use} folder '{folder}' cannot be used: {problem}.");
        return false;
    }
}
