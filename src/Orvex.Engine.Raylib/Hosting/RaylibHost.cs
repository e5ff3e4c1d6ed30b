using System.Diagnostics;
using Orvex.Engine.Haptics;
using Orvex.Engine.Input;
using Orvex.Engine.Raylib.Devices;
using Orvex.Engine.Raylib.Graphics;
using Orvex.Engine.Raylib.Gui;
using Orvex.Engine.Raylib.Text;
using Orvex.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Hosting;

/// <summary>
/// The desktop host: a resizable window titled "Orvex" in which the world's loop runs once per frame.
/// It polls the devices into the <see cref="InputSnapshot"/> at the start of each frame, draws the scene, screen
/// text and ImGui windows in the draw phase, and paces frames to the world's target frame rate (60 when none is set)
/// with vsync, polling the window's events while it waits (<see cref="RaylibEventPump"/>). After each frame it holds
/// or frees the mouse pointer as <see cref="PointerCapture"/> asks. Escape does not close the window. A window
/// asked larger than the screen opens at the screen's size. Raylib's own messages go to the engine log. When the
/// window closes, the game asks to quit, SIGTERM, SIGINT or SIGHUP arrives, or the time given with
/// <c>--quit-after</c> is up, it draws a last frame (writing the screenshot asked for), raises the application
/// quit event and returns.
/// While it runs, the world's services hold the <see cref="IScreenTextRenderer"/>, the <see cref="ICameraRenderer"/>
/// (cameras rendering into textures; the textures are freed when the window closes) and the <see cref="RaylibAudioDevice"/>;
/// with a device, the world's <see cref="Orvex.Engine.Audio.AudioEngine"/> plays through it, else on its simulated backend.
/// </summary>
public sealed class RaylibHost : IGameHost
{
    public const string WindowTitle = "Orvex";
    private const int MinWidth = 320;
    private const int MinHeight = 180;
    private const int DefaultFrameRate = 60;
    private const string FontFamily = "DejaVu Sans";

    private readonly World world;
    private readonly HostOptions options;
    private QuitSignals? signals;

    public RaylibHost(World world, HostOptions options)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.options = options ?? throw new ArgumentNullException(nameof(options));
    }

    public void Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Raylib does not survive opening a window without a display; say what to do instead.
            throw new InvalidOperationException("No display to open the window on: run under xvfb-run -a, or with --headless.");
        }

        using var trace = RaylibTraceLog.Attach(world.Log);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        // Opened small and hidden, so a size larger than the screen is never made, then sized to fit and shown.
        InitWindow(MinWidth, MinHeight, WindowTitle);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }

        FitWindowToScreen();
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MinWidth, MinHeight);
        world.Log.Info("Window opened: {0}x{1}.", GetScreenWidth(), GetScreenHeight());

        var audio = RaylibAudioDevice.Open(world.Log);
        using var sound = audio.IsAvailable ? new Orvex.Engine.Raylib.Audio.RaylibAudioBackend() : null;
        var audioEngine = Orvex.Engine.Audio.AudioEngine.Of(world);
        if (sound is not null)
        {
            audioEngine.Backend = sound;
        }
        var text = new RaylibScreenText(world.Log, SystemFontLocator.Find(FontFamily));
        var scene = new SceneRenderer(world);
        var cameraTextures = new CameraTextureRenderer(scene);
        var gui = new ImGuiLayerHook(ImGuiLayer.Of(world));
        var pump = RaylibEventPump.Of(world);
        var poll = new InputPollHook(InputSnapshot.Of(world), pump);
        world.Services.Set(audio);
        world.Services.Set<IScreenTextRenderer>(text);
        world.Services.Set<ICameraRenderer>(cameraTextures);
        world.Services.Set<ITexturePngWriter>(cameraTextures);
        HapticsService.Of(world).Device = new RaylibGamepadRumble();
        world.Loop.AddHook(LoopPhase.PollInput, poll);
        world.Loop.AddHook(LoopPhase.Draw, cameraTextures, DrawOrder.CameraTextures);
        world.Loop.AddHook(LoopPhase.Draw, scene, DrawOrder.Scene);
        world.Loop.AddHook(LoopPhase.Draw, gui, DrawOrder.DeveloperGui);
        var ui = Orvex.Engine.Raylib.Ui.RaylibUiLayer.Attach(world);
        using var particles = Orvex.Engine.Raylib.Particles.ParticleRenderer.Attach(world);
        using var debugLines = Orvex.Engine.Raylib.Diagnostics.DebugLineRenderer.Attach(world);
        Orvex.Engine.Physics.PhysicsDebugOverlay.Attach(world);
        try
        {
            using (signals = new QuitSignals())
            {
                RunLoop();
            }
        }
        finally
        {
            world.Loop.RemoveHook(LoopPhase.PollInput, poll);
            world.Loop.RemoveHook(LoopPhase.Draw, cameraTextures);
            world.Loop.RemoveHook(LoopPhase.Draw, scene);
            world.Loop.RemoveHook(LoopPhase.Draw, gui);
            ui.Dispose();
            world.Services.Remove<IScreenTextRenderer>();
            world.Services.Remove<ICameraRenderer>();
            world.Services.Remove<ITexturePngWriter>();
            HapticsService.Of(world).Device = null;
            world.Services.Remove<RaylibAudioDevice>();
            audioEngine.Backend = null!;
            gui.Dispose();
            cameraTextures.Dispose();
            scene.Dispose();
            if (world.Services.TryGet(out GpuTextureCache? gpuTextures))
            {
                gpuTextures.Dispose(); // the pixel textures stay in the world's library for a window opened later
                world.Services.Remove<GpuTextureCache>();
            }

            text.Dispose();
            audio.Dispose();
            CloseWindow();
        }
    }

    private void FitWindowToScreen()
    {
        int monitor = GetCurrentMonitor();
        int screenWidth = GetMonitorWidth(monitor);
        int screenHeight = GetMonitorHeight(monitor);
        (int width, int height) = WindowSize.Fit(options.Width, options.Height, screenWidth, screenHeight);
        if ((width, height) != (options.Width, options.Height))
        {
            world.Log.Warning("A {0}x{1} window does not fit the {2}x{3} screen; it opens at {4}x{5}.",
                options.Width, options.Height, screenWidth, screenHeight, width, height);
        }

        SetWindowSize(width, height);
        SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }

    private void RunLoop()
    {
        var clock = Stopwatch.StartNew();
        var statistics = new FrameStatistics(world);
        var application = new ApplicationStateWatcher(world.Application);
        var pump = RaylibEventPump.Of(world);
        var pointer = new PointerCaptureApplier(world);

        // The host paces frames itself, polling events while it waits, so nothing between two frames is lost.
        SetTargetFPS(0);
        double previous = 0;
        QuitReason reason;
        while (true)
        {
            reason = QuitReasonNow(clock.Elapsed.TotalSeconds, pump.CloseRequested);
            int frameRate = world.Time.TargetFrameRate > 0 ? world.Time.TargetFrameRate : DefaultFrameRate;
            bool focused = IsWindowFocused();
            application.Update(focused, IsWindowMinimized());

            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)(now - previous);
            previous = now;

            BeginDrawing();
            world.Loop.RunFrame(delta, delta);
            if (reason != QuitReason.None && options.ScreenshotPath is { } path)
            {
                WriteScreenshot(path);
            }

            EndDrawing();
            pump.DropUnreadCharacters();
            pump.Collect();
            pointer.Apply(focused && reason == QuitReason.None);
            statistics.Frame(now, delta);
            if (reason != QuitReason.None)
            {
                break;
            }

            pump.WaitPolling(clock, now + (1.0 / frameRate));
        }

        pointer.Apply(false);

        world.Log.Info("Quitting: {0}.", Describe(reason));
        world.Application.RaiseQuit();
        statistics.Report();
    }

    private QuitReason QuitReasonNow(double elapsed, bool closeRequested)
    {
        if (closeRequested || WindowShouldClose())
        {
            return QuitReason.WindowClosed;
        }

        if (signals?.Received is not null)
        {
            return QuitReason.Interrupted;
        }

        if (world.Application.QuitRequested)
        {
            return QuitReason.QuitRequested;
        }

        return options.QuitAfterSeconds is { } limit && elapsed >= limit ? QuitReason.TimeUp : QuitReason.None;
    }

    private string Describe(QuitReason reason) => reason switch
    {
        QuitReason.WindowClosed => "the window was closed",
        QuitReason.QuitRequested => "the game asked to quit",
        QuitReason.Interrupted => $"interrupted by {signals?.Received}",
        _ => $"ran the {options.QuitAfterSeconds} s asked for",
    };

    /// <summary>Reads back what has been drawn of this frame (before the buffers swap) and writes it as PNG.</summary>
    private void WriteScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive(); // 2D drawing (text) is batched until the buffers swap
        Image image = LoadImageFromScreen();
        try
        {
            if (ExportImage(image, path))
            {
                world.Log.Info("Screenshot written: {0}", path);
            }
            else
            {
                world.Log.Error("Could not write the screenshot {0}.", path);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
