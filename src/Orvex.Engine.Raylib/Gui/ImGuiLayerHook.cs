using Orvex.Engine.Input;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Raylib.Gui;

/// <summary>
/// Draws the world's <see cref="ImGuiLayer"/> windows above everything (a <see cref="LoopPhase.Draw"/> hook at
/// <see cref="DrawOrder.DeveloperGui"/>) and tells the layer after each frame whether ImGui wants the mouse or the
/// keyboard. ImGui does no work in a frame where no window is visible, and then wants neither.
/// A window that throws is logged and the others still draw.
/// </summary>
public sealed class ImGuiLayerHook : ILoopHook, IDisposable
{
    private readonly ImGuiLayer layer;
    private readonly Func<World, ImGuiRenderer> createRenderer;
    private ImGuiRenderer? renderer;
    private bool unavailable;

    public ImGuiLayerHook(ImGuiLayer layer)
        : this(layer, world => new ImGuiRenderer(InputSnapshot.Of(world), Devices.RaylibEventPump.Of(world)))
    {
    }

    internal ImGuiLayerHook(ImGuiLayer layer, Func<World, ImGuiRenderer> createRenderer)
    {
        this.layer = layer ?? throw new ArgumentNullException(nameof(layer));
        this.createRenderer = createRenderer;
    }

    public void Run(World world)
    {
        if (unavailable || !layer.HasVisibleWindow || !TryCreateRenderer(world, out ImGuiRenderer? gui))
        {
            layer.SetCapture(false, false);
            return;
        }

        gui.BeginFrame(world.Time.UnscaledDeltaTime);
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

        gui.EndFrame();
        layer.SetCapture(gui.WantsMouse, gui.WantsKeyboard);
    }

    public void Dispose() => renderer?.Dispose();

    /// <summary>Makes the ImGui context on first use; if ImGui cannot start here (its native library), says so once and stays off.</summary>
    private bool TryCreateRenderer(World world, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ImGuiRenderer? gui)
    {
        try
        {
            gui = renderer ??= createRenderer(world);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            unavailable = true;
            world.Log.Warning("ImGui is unavailable, the developer windows stay hidden: {0}", exception.Message);
            gui = null;
            return false;
        }
    }
}
