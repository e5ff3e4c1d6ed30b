using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>
/// Draws the world's UI in the window: attach it once the window is open (after the scene renderer) and dispose
/// it before the window closes. It measures UI text with the window's font and draws every enabled canvas in the
/// draw phase at <see cref="DrawOrder.ScreenUi"/>; the pointers and the screen size reach the UI through the
/// host's input snapshot.
/// </summary>
public sealed class RaylibUiLayer : IDisposable
{
    private readonly World world;
    private readonly UiDrawHook hook;
    private readonly Orvex.Engine.Ui.Typography.ITextMeasurer previousMeasurer;

    private RaylibUiLayer(World world)
    {
        this.world = world;
        UiSystem ui = world.Ui();
        previousMeasurer = ui.TextMeasurer;
        ui.TextMeasurer = new ScreenTextMeasurer(world);
        hook = new UiDrawHook(ui, world.Log, Graphics.GpuTextureCache.Of(world));
        world.Loop.AddHook(LoopPhase.Draw, hook, DrawOrder.ScreenUi);
    }

    public static RaylibUiLayer Attach(World world) => new(world ?? throw new ArgumentNullException(nameof(world)));

    public void Dispose()
    {
        world.Loop.RemoveHook(LoopPhase.Draw, hook);
        hook.Dispose();
        world.Ui().TextMeasurer = previousMeasurer;
    }
}
