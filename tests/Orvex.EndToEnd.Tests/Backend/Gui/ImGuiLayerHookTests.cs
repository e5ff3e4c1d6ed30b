using System.Numerics;
using System.Text;
using ImGuiNET;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Input;
using Orvex.Engine.Raylib.Gui;
using Orvex.Engine.Rendering;

namespace Orvex.EndToEnd.Tests.Backend.Gui;

/// <summary>ImGui itself (no window, no GPU) fed from the engine's input snapshot through the layer hook.</summary>
[Collection(ImGuiCollection.Name)]
public sealed class ImGuiLayerHookTests : IDisposable
{
    private static readonly Vector2 Screen = new(1280, 720);

    private readonly World world = new(new WorldOptions { LogSinks = [new MemoryLogSink()] });
    private readonly FakeImGuiPlatform platform = new();
    private readonly TextFieldWindow window = new();
    private readonly InputSnapshot input;
    private readonly ImGuiLayer layer;
    private readonly ImGuiLayerHook hook;

    public ImGuiLayerHookTests()
    {
        input = InputSnapshot.Of(world);
        layer = ImGuiLayer.Of(world);
        layer.Register(window);
        hook = new ImGuiLayerHook(layer, w => new ImGuiRenderer(InputSnapshot.Of(w), platform));
    }

    [Fact]
    public void TheLayerSaysWhenImGuiWantsTheMouseAndTheKeyboard()
    {
        Frames(3, mouseTopLeft: new Vector2(200, 150)); // over the window, whose field takes the keyboard focus

        Assert.True(layer.WantsMouse);
        Assert.True(layer.WantsKeyboard);

        Frames(2, mouseTopLeft: new Vector2(900, 600));

        Assert.False(layer.WantsMouse);
        Assert.True(layer.WantsKeyboard);

        window.IsVisible = false;
        Frames(1, mouseTopLeft: new Vector2(200, 150));

        Assert.False(layer.WantsMouse);
        Assert.False(layer.WantsKeyboard);
        Assert.Equal(5, platform.DrawnFrames); // nothing of ImGui ran for the hidden window
    }

    [Fact]
    public void AKeyTappedBetweenTwoFramesReachesTheTextField()
    {
        Frames(2, mouseTopLeft: new Vector2(900, 600));
        platform.Type("help");
        Frames(2, mouseTopLeft: new Vector2(900, 600));

        // The device poll holds a tapped key down for one frame, then lets it go.
        Frame(new Vector2(900, 600), Key.Enter);
        Frames(2, mouseTopLeft: new Vector2(900, 600));

        Assert.Equal(["help"], window.Entered);
    }

    public void Dispose()
    {
        hook.Dispose();
    }

    private void Frames(int count, Vector2 mouseTopLeft)
    {
        for (int i = 0; i < count; i++)
        {
            Frame(mouseTopLeft);
        }
    }

    private void Frame(Vector2 mouseTopLeft, Key tapped = Key.None)
    {
        input.BeginFrame();
        input.SetScreenSize(Screen);
        input.SetMousePosition(ScreenCoordinates.FromTopLeft(mouseTopLeft, Screen.Y));
        input.SetKey(Key.Enter, tapped == Key.Enter);
        hook.Run(world);
    }

    /// <summary>A window at (100, 100), 400 × 200, with a text field that takes the keyboard focus when first shown.</summary>
    private sealed unsafe class TextFieldWindow : IImGuiWindow
    {
        private readonly byte[] line = new byte[64];
        private bool focused;

        public bool IsVisible { get; set; } = true;

        public List<string> Entered { get; } = [];

        public void Draw()
        {
            ImGui.SetNextWindowPos(new Vector2(100, 100));
            ImGui.SetNextWindowSize(new Vector2(400, 200));
            ImGui.Begin("Test window");
            if (!focused)
            {
                ImGui.SetKeyboardFocusHere();
                focused = true;
            }

            fixed (byte* buffer = line)
            {
                if (ImGui.InputText("##line", (IntPtr)buffer, (uint)line.Length, ImGuiInputTextFlags.EnterReturnsTrue))
                {
                    Entered.Add(Encoding.UTF8.GetString(line, 0, Array.IndexOf(line, (byte)0)));
                }
            }

            ImGui.End();
        }
    }
}

/// <summary>ImGui keeps its current context in the process, so the tests that run it go one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ImGuiCollection
{
    public const string Name = "ImGui";
}
