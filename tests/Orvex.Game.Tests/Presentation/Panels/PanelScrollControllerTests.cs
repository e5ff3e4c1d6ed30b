/*
 * Covers scrollers that live inside a panel and compete with the strip for the same pointer. Each
 * test builds an inner area through one helper, drags with the mouse still held, and checks which
 * side responds while the button is down. The strip's scroller and the inner one are separate
 * objects, so both can be inspected at any moment.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Game.Tests.Presentation.Panels;

public sealed class PanelScrollControllerTests : IDisposable
{
    private readonly PanelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A 600×400 area in the middle of the main panel, hit by the pointer, with the given behaviours.</summary>
    private GameObject InnerArea(Action<GameObject> prepare)
    {
        var rect = RectTransform.Create(_rig.World, "Inner", _rig.Strip.Main.Transform);
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.SizeDelta = new Vector2(600f, 400f);
        // The clear image shows nothing but gives the pointer a graphic to hit; without one the
        // area would not receive the drag.
        rect.GameObject.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        prepare(rect.GameObject);
        // Injection follows the callback so that it reaches the behaviours just added, and the
        // menu is entered last, with the area complete.
        _rig.Ui.Flow.Container.InjectGameObject(rect.GameObject);
        _rig.InMainMenu();
        return rect.GameObject;
    }

    [Fact]
    public void A_drag_on_a_scroller_inside_a_panel_scrolls_it_not_the_strip_and_it_lets_go_once_the_strip_is_dragged_sideways()
    {
        var inner = InnerArea(o =>
        {
            o.AddComponent<UiScroller>();
            o.AddComponent<PanelUiScrollerController>();
        }).GetComponent<UiScroller>()!;

        // The pull goes 60 pixels left and 80 up, enough on both axes for the inner scroller to
        // report dragging in each, while the strip must not even count as pressed.
        _rig.Drag(640f, 300f, -60f, 80f, 10, release: false);
        _rig.Ui.Step();
        Assert.True(inner.Scroller.IsDraggingVertically);
        Assert.True(inner.Scroller.IsDraggingHorizontally);
        Assert.False(_rig.Scroller.IsPressed);
        Assert.Equal(1f, _rig.Position);

        _rig.Scroller.IsDraggingHorizontally = true; // as when another finger pulls the strip
        _rig.Ui.Step();
        Assert.False(inner.Scroller.IsPressed);
        _rig.Release();
    }

    [Fact]
    public void A_scroll_view_inside_a_panel_stops_scrolling_while_the_strip_is_dragged_sideways()
    {
        var view = InnerArea(o => o.AddComponent<PanelScrollRectController>()).AddComponent<ScrollRect>();
        // The scroll view joins only after the helper has injected the controller, so Init is
        // called by hand once there is a view to find.
        view.GameObject.GetComponent<PanelScrollRectController>()!.Init(_rig.Ui.Contexts);

        // The inner area spans 340 to 940 by 160 to 560 on this screen, so a press at (1200, 100)
        // lands outside it and pulls the strip.
        _rig.Drag(1200f, 100f, -200f, 0f, 10, release: false);
        _rig.Ui.Step();
        Assert.False(view.Enabled);
        _rig.Release();
        _rig.Ui.Step(2);

        Assert.True(view.Enabled);
    }

    [Fact]
    public void The_wheel_moves_a_scroller_by_its_distance_and_screen_fractions_use_a_hundredth_of_the_screen_as_threshold()
    {
        var scroller = InnerArea(o =>
        {
            var own = o.AddComponent<UiScroller>();
            own.scrollDistance = 0.25f;
            own.useNormalizedScreenValues = true;
        }).GetComponent<UiScroller>()!;
        scroller.Scroller.Size = new Vector2(10f);
        _rig.Input.SetMousePosition(new Vector2(640f, 360f));
        _rig.Ui.Step();

        _rig.Input.AddMouseWheel(new Vector2(0f, 2f));
        _rig.Ui.Step();
        _rig.Input.BeginFrame();
        scroller.Scroll(1f);
        // The wheel contributes 2 × 0.25 = 0.5 and the direct call 1. The size of 10 leaves room
        // for both, so no limit cuts the sum short.
        Assert.Equal(new Vector2(0f, 1.5f), scroller.Scroller.Position);
        Assert.Equal(0.01f, scroller.Scroller.dragThreshold);

        _rig.Drag(640f, 360f, 0f, 36f, 2, release: false); // 5 % of the screen up
        // The travel of 0.05 is five times the threshold of 0.01, and the pointer has not moved
        // sideways at all.
        Assert.True(scroller.Scroller.IsDraggingVertically);
        Assert.False(scroller.Scroller.IsDraggingHorizontally);
        _rig.Release();
    }
}
