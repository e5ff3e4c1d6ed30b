/*
 * Checks the fade timing of the loading screen by stepping the world's clock to given moments and
 * reading the alpha of the screen's two layers. TestBoot sets the minimum loading time and brings
 * up the screen, and BootStrapper.BootDone marks the moment from which the loading layer fades.
 * That event is static and outlives a test, so the handler added here is removed in a finally
 * block, and one test reads the event's handler list to see that the screen has left it.
 */
using System.Reflection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Core;

[Collection(BootCollection.Name)]
public sealed class BootLoadingScreenTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Takes absolute world time. The small tolerance absorbs float error from summing frames of
    /// 1/60 second, which could otherwise cost one more frame.
    /// </summary>
    private void RunUntil(float time) => _boot.Host.RunUntil(() => _boot.Time >= time - 1e-4f, 20f, BootWorld.Frame);

    [Fact]
    public void The_logo_layer_fades_after_its_delay_even_when_boot_is_done_earlier_and_the_loading_layer_fades_at_boot_done()
    {
        var test = new TestBoot(_boot, minLoadingTime: 0.5f, withLoadingScreen: true);
        test.Load();
        _boot.Host.Step(BootWorld.Frame);
        var view = test.LoadingScreen!;
        var logos = view.logosCanvas;
        var loading = view.loadingCanvas;
        var bootDoneAt = -1f;
        void OnBootDone() => bootDoneAt = _boot.Time;
        BootStrapper.BootDone += OnBootDone;
        try
        {
            RunUntil(0.9f);
            Assert.InRange(bootDoneAt, 0.5f, 0.5f + BootWorld.Frame);
            Assert.Equal(1f, logos.Alpha);
            // Boot was done near 0.5, so at 0.9 the loading layer is partway through its fade
            // while the logo layer is still in its delay.
            Assert.InRange(loading.Alpha, 0.05f, 0.95f);

            RunUntil(1.2f);
            Assert.Equal(1f, logos.Alpha);
            // The end of the loading fade removes the whole screen, even though the logo fade has
            // not begun.
            Assert.True(view.IsDestroyed);
        }
        finally
        {
            BootStrapper.BootDone -= OnBootDone;
        }
    }

    [Fact]
    public void The_logo_fade_does_not_wait_for_boot_and_the_loading_fade_ends_by_removing_the_screen()
    {
        var test = new TestBoot(_boot, minLoadingTime: 3f, withLoadingScreen: true);
        test.Load();
        _boot.Host.Step(BootWorld.Frame);
        var view = test.LoadingScreen!;
        var createdAt = _boot.Time;

        // Logo times count from the screen's creation, while the times around 3 seconds below are
        // world time, tied to boot done.
        RunUntil(createdAt + 1.2f);
        Assert.Equal(1f, view.logosCanvas.Alpha);
        RunUntil(createdAt + 1.5f);
        Assert.InRange(view.logosCanvas.Alpha, 0.4f, 0.6f);
        RunUntil(createdAt + 1.8f);
        Assert.Equal(0f, view.logosCanvas.Alpha);
        Assert.Equal(1f, view.loadingCanvas.Alpha);

        RunUntil(3.25f);
        Assert.InRange(view.loadingCanvas.Alpha, 0.4f, 0.6f);
        Assert.False(view.IsDestroyed);
        RunUntil(3.6f);
        Assert.True(view.IsDestroyed);
        Assert.DoesNotContain(BootDoneHandlers(), handler => handler.Target is BootLoadingScreenView);
    }

    [Fact]
    public void The_screen_is_a_canvas_above_everything_with_the_logo_layer_over_the_loading_layer()
    {
        var scene = _boot.World.Scenes.CreateScene("Screen");
        var view = BootLoadingScreen.Build(scene);

        var canvas = view.GetComponent<Canvas>()!;
        Assert.Equal(BootLoadingScreen.SortOrder, canvas.SortOrder);
        Assert.Same(view.Transform, view.loadingCanvas.Transform.Parent);
        Assert.Same(view.Transform, view.logosCanvas.Transform.Parent);
        // A later sibling is drawn over an earlier one, so the higher index puts the logos on top.
        Assert.True(view.logosCanvas.Transform.GetSiblingIndex() > view.loadingCanvas.Transform.GetSiblingIndex());
        var texts = new List<Orvex.Engine.Ui.Graphics.Text>();
        view.logosCanvas.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.Value == "Orvex");
        Assert.Empty(_boot.Problems());
        EngineObject.DestroyImmediate(view.GameObject);
    }

    private static Delegate[] BootDoneHandlers()
    {
        // A field-like event keeps its handlers in a private static field of the same name, which
        // is null when there are none. With custom accessors there would be no such field to find.
        var field = typeof(BootStrapper).GetField(nameof(BootStrapper.BootDone), BindingFlags.NonPublic | BindingFlags.Static)!;
        return ((Delegate?)field.GetValue(null))?.GetInvocationList() ?? Array.Empty<Delegate>();
    }
}
