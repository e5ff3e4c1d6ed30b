using System.Numerics;
using ImGuiNET;
using Orvex.Engine.Input;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>
/// ImGui over Raylib: owns the ImGui context, feeds it the frame's input from the engine's
/// <see cref="InputSnapshot"/> (and typed text from the window) and draws its windows.
/// Use <see cref="BeginFrame"/>, the ImGui calls, then <see cref="EndFrame"/>, inside Raylib's drawing.
/// </summary>
public sealed unsafe class ImGuiRenderer : IDisposable
{
    private readonly IntPtr context;
    private readonly InputSnapshot input;
    private readonly IImGuiPlatform platform;
    private readonly ImGuiInputFeeder feeder = new();
    private bool inFrame;

    public ImGuiRenderer(InputSnapshot input, Devices.RaylibEventPump pump)
        : this(input, new RaylibImGuiPlatform(pump))
    {
    }

    internal ImGuiRenderer(InputSnapshot input, IImGuiPlatform platform)
    {
        this.input = input ?? throw new ArgumentNullException(nameof(input));
        this.platform = platform ?? throw new ArgumentNullException(nameof(platform));
        context = ImGui.CreateContext();
        ImGui.SetCurrentContext(context);
        ImGuiIOPtr io = ImGui.GetIO();
        io.NativePtr->IniFilename = null; // keep no layout file in the working folder
        io.BackendFlags |= ImGuiBackendFlags.RendererHasVtxOffset;
        ImGui.StyleColorsDark();

        io.Fonts.AddFontDefault();
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out int width, out int height, out _);
        io.Fonts.SetTexID(platform.CreateFontTexture(pixels, width, height));
        io.Fonts.ClearTexData();
    }

    /// <summary>True when ImGui wants the mouse (the pointer is over one of its windows); game input may ignore it then.</summary>
    public bool WantsMouse => ImGui.GetIO().WantCaptureMouse;

    /// <summary>True when ImGui wants the keyboard (a text field has focus).</summary>
    public bool WantsKeyboard => ImGui.GetIO().WantCaptureKeyboard;

    public void BeginFrame(float deltaSeconds)
    {
        ImGui.SetCurrentContext(context);
        ImGuiIOPtr io = ImGui.GetIO();
        io.DisplaySize = Vector2.Max(input.ScreenSize, Vector2.One);
        io.DeltaTime = deltaSeconds > 0f ? deltaSeconds : 1f / 60f;
        feeder.Feed(io, input, platform.IsWindowFocused);
        for (int c = platform.NextTypedCharacter(); c != 0; c = platform.NextTypedCharacter())
        {
            io.AddInputCharacter((uint)c);
        }

        ImGui.NewFrame();
        inFrame = true;
    }

    public void EndFrame()
    {
        if (!inFrame)
        {
            return;
        }

        inFrame = false;
        ImGui.Render();
        platform.Draw(ImGui.GetDrawData());
    }

    public void Dispose()
    {
        platform.Dispose();
        ImGui.DestroyContext(context);
    }
}
