/*
 * Draws one frame of UI each time the loop calls Run: it refreshes the UI system, draws the
 * world-space labels, then walks the node list in order. Each node that is shown gets its
 * clipping, transform, colour and shader set up before the graphic's type picks the image or the
 * text drawer. Both drawers share one UiQuads, so its Begin has to run before a graphic is drawn.
 */
using Orvex.Engine.Raylib.Graphics;
using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Orvex.Engine.Ui.Graphics.Image;
using UiText = Orvex.Engine.Ui.Graphics.Text;
using UiRect = Orvex.Engine.Ui.Rect;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI after the 3D picture: first the floating world-space labels, then every enabled canvas from the
/// lowest sort order up, each graphic in hierarchy order with its canvas groups' alpha, clipped by the masks above it.
/// </summary>
internal sealed class UiDrawHook : ILoopHook, IDisposable
{
    private readonly UiSystem ui;
    private readonly UiQuads quads = new();
    private readonly UiImageDrawer images;
    private readonly UiTextDrawer texts;
    private readonly UiShaders shaders;

    public UiDrawHook(UiSystem ui, EngineLog log, GpuTextureCache textures)
    {
        this.ui = ui;
        shaders = new UiShaders(log);
        images = new UiImageDrawer(quads, textures);
        texts = new UiTextDrawer(ui, quads);
    }

    public void Run(World world)
    {
        ui.Refresh();
        float height = GetScreenHeight();
        // Without this service the labels and the text graphics are skipped, while images still
        // draw.
        world.Services.TryGet(out IScreenTextRenderer? textRenderer);
        if (textRenderer != null) DrawWorldTexts(world, textRenderer, GetScreenWidth(), height);
        // Raylib applies culling when a batch is flushed, so what is already queued must go out
        // under the old setting first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // mirrored elements (a negative scale) keep showing
        bool scissor = false;
        UiRect scissorRect = default;
        ReadOnlySpan<UiNode> nodes = ui.Nodes;
        for (int i = 0; i < nodes.Length; i++)
        {
            UiNode node = nodes[i];
            Graphic graphic = node.Graphic;
            if (!graphic.IsVisible || node.Alpha <= 0 || graphic.IsDestroyed) continue;
            // Successive nodes with the same clip reuse the open scissor, since each switch
            // flushes Raylib's batch.
            if (node.Clipped && (!scissor || node.Clip != scissorRect))
            {
                // An empty clip hides the node; the scissor flags stay as they were, so they still
                // match Raylib's state.
                if (node.Clip.Width <= 0 || node.Clip.Height <= 0) continue;
                scissorRect = node.Clip;
                scissor = true;
                // Clips have y up from the bottom, the scissor y down from the top: on a screen
                // 720 high, a clip from y 100 to 300 starts at 720 - 300 = 420.
                BeginScissorMode((int)MathF.Floor(scissorRect.X), (int)MathF.Floor(height - scissorRect.YMax),
                    (int)MathF.Ceiling(scissorRect.Width), (int)MathF.Ceiling(scissorRect.Height));
            }
            else if (!node.Clipped && scissor)
            {
                EndScissorMode();
                scissor = false;
            }
            UiRect rect = node.Rect.Rect;
            quads.Begin(node.Rect.Transform.LocalToWorldMatrix, height, graphic.DrawColor, node.Alpha);
            bool shaded = shaders.Begin(graphic.Material);
            switch (graphic)
            {
                case Image image:
                    images.Draw(image, rect);
                    break;
                case RawImage raw:
                    images.Draw(raw, rect);
                    break;
                case UiText text when textRenderer != null:
                    texts.Draw(text, textRenderer, node.Alpha, height);
                    break;
            }
            if (shaded) shaders.End();
        }
        // The last clipped node may leave the scissor open, which would cut whatever is drawn
        // next.
        if (scissor) EndScissorMode();
        // Flushes the queued UI while culling is still off; otherwise mirrored elements would be
        // culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => shaders.Dispose();

    private void DrawWorldTexts(World world, IScreenTextRenderer renderer, float width, float height)
    {
        if (ui.WorldTexts.Count == 0) return;
        Camera? camera = RenderRegistry.Of(world).ActiveCamera;
        if (camera == null) return;
        for (int i = 0; i < ui.WorldTexts.Count; i++)
        {
            WorldSpaceText label = ui.WorldTexts[i];
            if (!label.IsActiveAndEnabled || label.Color.A <= 0) continue;
            if (!ScreenProjection.Project(camera, label.Transform.Position, width, height, out Vector2 screen, out float pixelsPerUnit)) continue;
            texts.DrawWorldText(label, screen, pixelsPerUnit, renderer);
        }
    }
}
