/*
 * Carries ImGui's output into rlgl's batch and supplies the window's focus and typed characters.
 * ImGuiRenderer calls CreateFontTexture once while it is constructed, then Draw at the end of each
 * frame. Draw walks the command lists, sets a scissor rectangle per command and hands the
 * triangles to DrawTriangles, flushing the batch around state changes because rlgl draws queued
 * vertices with the state in force at the flush.
 */
using System.Numerics;
using ImGuiNET;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>ImGui in the Raylib window: its font atlas as a texture, typed text from Raylib, and its draw lists drawn through rlgl with their clip rectangles.</summary>
internal sealed unsafe class RaylibImGuiPlatform : IImGuiPlatform
{
    private const int GlTriangles = 0x0004;

    private readonly Devices.RaylibEventPump pump;
    private uint fontTexture;

    public RaylibImGuiPlatform(Devices.RaylibEventPump pump)
    {
        this.pump = pump;
    }

    public bool IsWindowFocused => Raylib_cs.Raylib.IsWindowFocused();

    public IntPtr CreateFontTexture(byte* pixels, int width, int height)
    {
        fontTexture = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        // ImGui stores this id and hands it back as TextureId in the draw commands, where Draw
        // casts it to uint again.
        return (IntPtr)fontTexture;
    }

    public int NextTypedCharacter() => pump.NextCharacter();

    public void Draw(ImDrawDataPtr data)
    {
        if (data.CmdListsCount == 0)
        {
            return;
        }

        int framebufferHeight = GetScreenHeight();
        Vector2 origin = data.DisplayPos;
        Rlgl.DrawRenderBatchActive();
        // ImGui's triangles have no guaranteed winding, so culling could drop some of them.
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

                // Sends the previous command's triangles while their own scissor rectangle is
                // still set.
                Rlgl.DrawRenderBatchActive();
                // The scissor counts y from the bottom, ImGui from the top: with height 720, y 100
                // and h 50, the lower edge is 720 - 150 = 570.
                Rlgl.Scissor((int)x, framebufferHeight - (int)(y + h), (int)w, (int)h);
                // Indices are relative to the command's VtxOffset, so 16-bit indices can serve
                // lists with more than 65,536 vertices.
                DrawTriangles(vertices + command.VtxOffset, indices + command.IdxOffset, (int)command.ElemCount, (uint)command.TextureId, origin);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (fontTexture != 0)
        {
            Rlgl.UnloadTexture(fontTexture);
            fontTexture = 0;
        }
    }

    private static void DrawTriangles(ImDrawVert* vertices, ushort* indices, int count, uint texture, Vector2 origin)
    {
        for (int i = 0; i + 2 < count; i += 3)
        {
            // Flushes a nearly full batch before Begin, so no triangle is split.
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
