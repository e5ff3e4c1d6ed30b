using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Input;
using Orvex.Engine.Raylib.DevConsole;
using Orvex.Engine.Raylib.Gui;
using Orvex.Engine.Rendering;

namespace Orvex.EndToEnd.Tests.Backend.Gui;

/// <summary>
/// The developer console's window on ImGui itself (no window, no GPU), frame by frame through the world's loop:
/// what is typed reaches the line whole and in order, whenever in the frames it arrives.
/// </summary>
[Collection(ImGuiCollection.Name)]
public sealed class DeveloperConsoleWindowTests : IDisposable
{
    private static readonly Vector2 Screen = new(1280, 720);
    private static readonly Vector2 AwayFromTheConsole = new(1200, 700);

    private readonly World world = new(new WorldOptions { LogSinks = [new MemoryLogSink()] });
    private readonly FakeImGuiPlatform platform = new();
    private readonly ScriptedInput script;
    private readonly DeveloperConsole console;
    private readonly DeveloperConsoleWindow window;
    private readonly ImGuiLayerHook gui;

    public DeveloperConsoleWindowTests()
    {
        script = new ScriptedInput(InputSnapshot.Of(world));
        world.Loop.AddHook(LoopPhase.PollInput, script, ConsoleToggleHook.Order - 50);
        console = DeveloperConsole.Of(world);
        window = DeveloperConsoleWindow.Install(world);
        gui = new ImGuiLayerHook(ImGuiLayer.Of(world), w => new ImGuiRenderer(InputSnapshot.Of(w), platform));
        world.Loop.AddHook(LoopPhase.Draw, gui);
    }

    [Theory]
    [InlineData(1)] // the frame right after Enter, while ImGui has let go of the line
    [InlineData(2)] // the frame ImGui gives the line back
    [InlineData(5)] // well after
    public void LettersTypedAfterEnterAllReachTheNextLine(int framesAfterEnter)
    {
        console.Open();
        Frames(3);
        platform.Type("first");
        Frames(2);
        script.Tap(Key.Enter);
        Frames(framesAfterEnter);
        foreach (char letter in "second")
        {
            platform.Type(letter.ToString());
            Frames(1);
        }

        Frames(2);
        script.Tap(Key.Enter);
        Frames(3);

        Assert.Equal(["first", "second"], Entered());
    }

    [Fact]
    public void LettersTypedAsTheConsoleOpensAreKept()
    {
        Frames(2);
        script.Tap(ConsoleToggleHook.ToggleKey);
        platform.Type("`he"); // the toggle key's own character is not text
        Frames(1);
        platform.Type("lp");
        Frames(2);
        script.Tap(Key.Enter);
        Frames(2);

        Assert.True(console.IsOpen);
        Assert.Equal(["help"], Entered());
    }

    [Theory]
    [InlineData(511)]
    [InlineData(512)]
    [InlineData(2000)]
    public void ALongLineIsRunWhole(int length)
    {
        string longLine = new string('x', length);
        console.Open();
        Frames(3);
        platform.Type(longLine);
        Frames(2);
        script.Tap(Key.Enter);
        Frames(2);

        Assert.Equal([longLine], Entered());
    }

    public void Dispose()
    {
        window.Dispose();
        gui.Dispose();
    }

    private List<string> Entered()
    {
        var lines = new List<string>();
        for (int i = 0; i < console.History.Count; i++)
        {
            lines.Add(console.History[i]);
        }

        return lines;
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Loop.RunFrame(1f / 60f, 1f / 60f);
        }
    }

    /// <summary>The device poll of a test: the screen, the pointer away from the console, and a key tapped for one frame.</summary>
    private sealed class ScriptedInput(InputSnapshot input) : ILoopHook
    {
        private Key tapped = Key.None;

        public void Tap(Key key) => tapped = key;

        public void Run(World world)
        {
            input.BeginFrame();
            input.SetScreenSize(Screen);
            input.SetMousePosition(ScreenCoordinates.FromTopLeft(AwayFromTheConsole, Screen.Y));
            input.SetKey(Key.Enter, tapped == Key.Enter);
            input.SetKey(ConsoleToggleHook.ToggleKey, tapped == ConsoleToggleHook.ToggleKey);
            tapped = Key.None;
        }
    }
}
