using System.Numerics;
using ImGuiNET;
using Orvex.Engine.Input;
using Orvex.Engine.Raylib.Devices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>
/// ImGui over Raylib: owns the ImGui context and its font atlas texture, feeds it the window's mouse, keyboard and
/// typed text, and draws its draw lists through rlgl with their clip rectangles.
/// Use <see cref="BeginFrame"/>, the ImGui calls, then <see cref="EndFrame"/>, inside Raylib's drawing.
/// </summary>
public sealed unsafe class ImGuiRenderer : IDisposable
{
    private const int GlTriangles = 0x0004;

    private static readonly RaylibMouseButton[] MouseButtons = [RaylibMouseButton.Left, RaylibMouseButton.Right, RaylibMouseButton.Middle];

    private readonly IntPtr context;
    private readonly uint fontTexture;
    private readonly (Raylib_cs.KeyboardKey Raylib, ImGuiKey ImGui)[] keys;
    private readonly bool[] keysDown;
    private readonly bool[] mouseDown = new bool[MouseButtons.Length];
    private bool inFrame;

    public ImGuiRenderer()
    {
        context = ImGui.CreateContext();
        ImGui.SetCurrentContext(context);
        ImGuiIOPtr io = ImGui.GetIO();
        io.NativePtr->IniFilename = null; // keep no layout file in the working folder
        io.BackendFlags |= ImGuiBackendFlags.RendererHasVtxOffset;
        ImGui.StyleColorsDark();

        io.Fonts.AddFontDefault();
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out int width, out int height, out _);
        fontTexture = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        io.Fonts.SetTexID((IntPtr)fontTexture);
        io.Fonts.ClearTexData();

        var mapped = new List<(Raylib_cs.KeyboardKey, ImGuiKey)>();
        foreach ((Key key, Raylib_cs.KeyboardKey raylibKey) in RaylibKeyMap.Pairs)
        {
            ImGuiKey imGuiKey = ImGuiKeyMap.ToImGui(key);
            if (imGuiKey != ImGuiKey.None)
            {
                mapped.Add((raylibKey, imGuiKey));
            }
        }

        keys = [.. mapped];
        keysDown = new bool[keys.Length];
    }

    /// <summary>True when ImGui wants the mouse (the pointer is over one of its windows); game input may ignore it then.</summary>
    public bool WantsMouse => ImGui.GetIO().WantCaptureMouse;

    /// <summary>True when ImGui wants the keyboard (a text field has focus).</summary>
    public bool WantsKeyboard => ImGui.GetIO().WantCaptureKeyboard;

    public void BeginFrame(float deltaSeconds)
    {
        ImGui.SetCurrentContext(context);
        ImGuiIOPtr io = ImGui.GetIO();
        io.DisplaySize = new Vector2(GetScreenWidth(), GetScreenHeight());
        io.DeltaTime = deltaSeconds > 0f ? deltaSeconds : 1f / 60f;
        FeedInput(io);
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
        Draw(ImGui.GetDrawData());
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(fontTexture);
        ImGui.DestroyContext(context);
    }

    private void FeedInput(ImGuiIOPtr io)
    {
        io.AddFocusEvent(IsWindowFocused());
        Vector2 mouse = GetMousePosition();
        io.AddMousePosEvent(mouse.X, mouse.Y);
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            bool down = IsMouseButtonDown(MouseButtons[i]);
            if (down != mouseDown[i])
            {
                mouseDown[i] = down;
                io.AddMouseButtonEvent(i, down);
            }
        }

        Vector2 wheel = GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            io.AddMouseWheelEvent(wheel.X, wheel.Y);
        }

        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, IsKeyDown(Raylib_cs.KeyboardKey.LeftControl) || IsKeyDown(Raylib_cs.KeyboardKey.RightControl));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, IsKeyDown(Raylib_cs.KeyboardKey.LeftShift) || IsKeyDown(Raylib_cs.KeyboardKey.RightShift));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Alt, IsKeyDown(Raylib_cs.KeyboardKey.LeftAlt) || IsKeyDown(Raylib_cs.KeyboardKey.RightAlt));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Super, IsKeyDown(Raylib_cs.KeyboardKey.LeftSuper) || IsKeyDown(Raylib_cs.KeyboardKey.RightSuper));
        for (int i = 0; i < keys.Length; i++)
        {
            bool down = IsKeyDown(keys[i].Raylib);
            if (down != keysDown[i])
            {
                keysDown[i] = down;
                io.AddKeyEvent(keys[i].ImGui, down);
            }
        }

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            io.AddInputCharacter((uint)c);
        }
    }

    private static void Draw(ImDrawDataPtr data)
    {
        if (data.CmdListsCount == 0)
        {
            return;
        }

        int framebufferHeight = GetScreenHeight();
        Vector2 origin = data.DisplayPos;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();

        for (int l = 0; l < data.CmdListsCount; l++)
        {
            ImDrawListPtr list = data.CmdListsRange[l];
            var vertices = (ImDrawVert*)list.VtxBuffer.Data;
            var indices = (ushort*)list.IdxBuffer.Data;
            for (int c = 0; c < list.CmdBuffer.Size; c++)
            {
                ImDrawCmdPtr command = list.CmdBuffer[c];
                if (command.UserCallback != IntPtr.Zero)
                {
                    continue; // no draw callbacks are used by the engine's windows
                }

                Vector4 clip = command.ClipRect;
                float x = clip.X - origin.X, y = clip.Y - origin.Y;
                float w = clip.Z - clip.X, h = clip.W - clip.Y;
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }

                Rlgl.DrawRenderBatchActive();
                Rlgl.Scissor((int)x, framebufferHeight - (int)(y + h), (int)w, (int)h);
                DrawTriangles(vertices + command.VtxOffset, indices + command.IdxOffset, (int)command.ElemCount, (uint)command.TextureId, origin);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTriangles(ImDrawVert* vertices, ushort* indices, int count, uint texture, Vector2 origin)
    {
        for (int i = 0; i + 2 < count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(GlTriangles);
            Rlgl.SetTexture(texture);
            for (int k = 0; k < 3; k++)
            {
                ImDrawVert vertex = vertices[indices[i + k]];
                uint colour = vertex.col; // packed as 0xAABBGGRR
                Rlgl.Color4ub((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
                Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
                Rlgl.Vertex2f(vertex.pos.X - origin.X, vertex.pos.Y - origin.Y);
            }

            Rlgl.End();
        }
    }
}
