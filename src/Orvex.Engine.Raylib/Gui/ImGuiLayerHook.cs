using Orvex.Engine.Rendering;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>
/// Draws the world's <see cref="ImGuiLayer"/> windows above everything (a <see cref="LoopPhase.Draw"/> hook at
/// <see cref="DrawOrder.DeveloperGui"/>). ImGui does no work in a frame where no window is visible.
/// A window that throws is logged and the others still draw.
/// </summary>
public sealed class ImGuiLayerHook : ILoopHook, IDisposable
{
    private readonly ImGuiLayer layer;
    private ImGuiRenderer? renderer;

    public ImGuiLayerHook(ImGuiLayer layer)
    {
        this.layer = layer;
    }

    public void Run(World world)
    {
        if (!layer.HasVisibleWindow)
        {
            return;
        }

        renderer ??= new ImGuiRenderer();
        renderer.BeginFrame(world.Time.UnscaledDeltaTime);
        for (int i = 0; i < layer.Count; i++)
        {
            IImGuiWindow window = layer[i];
            if (!window.IsVisible)
            {
                continue;
            }

            try
            {
                window.Draw();
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"ImGui window {window.GetType().Name}");
            }
        }

        renderer.EndFrame();
    }

    public void Dispose() => renderer?.Dispose();
}
