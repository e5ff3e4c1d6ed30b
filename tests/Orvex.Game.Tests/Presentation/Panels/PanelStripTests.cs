/*
 * Follows the strip from panel requests and mouse drags to the current panel and the scroll
 * position. Positions are in panels, so 0, 1 and 2 mean left, main and right, and 1 is where each
 * entry into the menu starts. Requests are entities in the input context and take effect when the
 * rig steps. Most drags keep the button down first, because the state during the pull and the
 * state after the release follow different rules. The last two theories call the system's pure
 * functions directly.
 */
using System.Numerics;

namespace Orvex.Game.Tests.Presentation.Panels;

public sealed class PanelStripTests : IDisposable
{
    private readonly PanelRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Every_entry_into_the_main_menu_makes_the_default_panel_current_and_centres_the_strip_on_it()
    {
        _rig.InMainMenu();
        Assert.Equal(1, _rig.CurrentIndex);
        Assert.Equal(1f, _rig.Position);
        Assert.Equal(new Vector2(1f, 0f), _rig.Scroller.Position);
        // Three panels lie two steps apart from first to last, so the horizontal range is 2.
        Assert.Equal(new Vector2(2f, 1f), _rig.Scroller.Size);

        _rig.Ui.Contexts.input.CreateEntity().AddPanelOpenRequest(_rig.PanelEntity(2));
        _rig.Ui.Step(2);
        Assert.Equal((2, 2f), (_rig.CurrentIndex, _rig.Position));
        _rig.Ui.SetState(GameState.Gameplay);
        Assert.Equal(2, _rig.CurrentIndex); // leaving the menu keeps the panel
        _rig.InMainMenu();

        Assert.Equal((1, 1f), (_rig.CurrentIndex, _rig.Position));
    }

    [Fact]
    public void Only_the_first_panel_request_of_a_run_counts_and_one_for_anything_but_a_panel_changes_nothing()
    {
        _rig.InMainMenu();
        var input = _rig.Ui.Contexts.input;
        var journal = new CurrentPanelJournal();
        _rig.Context.CreateEntity().AddAnyCurrentPanelListener(journal);

        // Both requests wait in the same frame. The first wins and the second is dropped, not
        // queued: the index is still 0 after the next step.
        input.CreateEntity().AddPanelOpenRequest(_rig.PanelEntity(0));
        input.CreateEntity().AddPanelOpenRequest(_rig.PanelEntity(2));
        _rig.Ui.Step();
        Assert.Equal(0, _rig.CurrentIndex);

        input.CreateEntity().AddPanelOpenRequest(_rig.Context.CreateEntity());
        input.CreateEntity().AddPanelOpenRequest(null!);
        _rig.Ui.Step();
        Assert.Equal(0, _rig.CurrentIndex);

        input.CreateEntity().AddPanelOpenRequest(_rig.PanelEntity(0));
        _rig.Ui.Step();
        // One entry comes from the first request and one from the repeat; the bare entity and the
        // null in between were not announced.
        Assert.Equal(new[] { 0, 0 }, journal.Indices); // asked again, the current panel is announced again
    }

    [Theory]
    [InlineData(-60f, 3, 0, 2)] // a quick flick to the left shows the next panel
    [InlineData(60f, 3, 0, 0)] // and to the right the previous one
    [InlineData(-60f, 3, 12, 1)] // held still before the release, the strip springs back
    [InlineData(-160f, 20, 0, 2)] // a slow pull past half a panel lands on the next one
    public void A_mouse_drag_slides_the_strip_and_on_release_it_snaps_to_a_panel(float dx, int frames, int stillFrames, int expected)
    {
        _rig.InMainMenu();

        _rig.Drag(900f, 360f, dx, 0f, frames, release: false);
        // Frames without movement let the speed of the flick die away, so the third case has only
        // its short distance to count.
        for (int i = 0; i < stillFrames; i++)
        {
            _rig.Ui.Step();
        }

        Assert.True(_rig.Scroller.IsDraggingHorizontally);
        // While the button is down the strip stands between panels; the snap waits for the
        // release.
        Assert.NotEqual(1f, _rig.Position);
        _rig.Release();
        _rig.Ui.Step(2);

        Assert.Equal(expected, _rig.CurrentIndex);
        Assert.Equal(expected, _rig.Position);
        Assert.False(_rig.Scroller.IsPressed);
    }

    [Fact]
    public void During_a_drag_the_closest_panel_becomes_current_and_the_strip_stops_a_third_of_a_panel_past_either_end()
    {
        _rig.InMainMenu();
        // Converts pointer pixels to panels from the same settings the strip uses, so the drags
        // below can be stated in panels and turned back into pixels.
        float panelsPerPixel = -_rig.Config.dragScale * _rig.Config.panelBaseWidth / 1280f;

        // Half a panel and one pixel more, so the strip ends just past 1.5 and clear of the tie
        // between two panels.
        _rig.Drag(1200f, 360f, -(0.5f / panelsPerPixel) - 1f, 0f, 10, release: false);
        _rig.Ui.Step(2); // the strip follows the feed of the frame before, and the panel request is carried out a frame later
        Assert.Equal(1.504f, _rig.Position, 2);
        Assert.Equal(2, _rig.CurrentIndex);
        // The button is still down from the drag before. A pull of three panels goes far beyond
        // the end, and the strip must stop at 2 + 0.33.
        _rig.Drag(1200f, 360f, -3f / panelsPerPixel, 0f, 10, release: false);
        Assert.Equal(2.33f, _rig.Position, 3);
        Assert.Equal(2, _rig.CurrentIndex);
        _rig.Release();
        _rig.Ui.Step(2);
        // From panel 2, four panels to the right would reach -2, so the limit at -0.33 has to hold
        // on this side as well.
        _rig.Drag(100f, 360f, 4f / panelsPerPixel, 0f, 10, release: false);
        _rig.Ui.Step();

        Assert.Equal(-0.33f, _rig.Position, 3);
        Assert.Equal(0, _rig.CurrentIndex);
    }

    [Fact]
    public void A_mostly_vertical_drag_is_given_up_so_a_list_in_the_panel_can_scroll()
    {
        _rig.InMainMenu();

        // Only 5 pixels sideways against 25 up: the strip drops the press although the button is
        // still held.
        _rig.Drag(640f, 300f, 5f, 25f, 5, release: false);
        _rig.Ui.Step();

        Assert.False(_rig.Scroller.IsPressed);
        Assert.False(_rig.Scroller.IsDragging);
        Assert.Equal((1, 1f), (_rig.CurrentIndex, _rig.Position));
        _rig.Release();
    }

    [Fact]
    public void A_drag_while_the_game_is_paused_still_snaps_and_leaves_the_strip_where_a_panel_is()
    {
        _rig.InMainMenu();
        // At time scale 0 no game time passes between samples, so a speed taken as offset over
        // time would be infinite or not a number. The finite checks below guard against such a
        // value reaching the scroller.
        _rig.SetTimeScale(0f);

        _rig.Drag(900f, 360f, -40f, 0f, 12, release: false);
        _rig.Input.SetMousePosition(new Vector2(856f, 360f)); // the release moves too: no sample of the drag has a zero offset
        _rig.Release();
        _rig.Ui.Step(2);

        Assert.Equal((1, 1f), (_rig.CurrentIndex, _rig.Position));
        Assert.True(float.IsFinite(_rig.Scroller.Position.X));
        Assert.True(float.IsFinite(_rig.Scroller.ReleasedVelocity.X));
    }

    [Fact]
    public void The_strip_is_left_alone_while_a_window_is_current_or_outside_the_main_menu()
    {
        _rig.InMainMenu();
        var window = _rig.Ui.Window("Settings");
        _rig.Ui.Step(2);
        _rig.Ui.Open(window);

        // The same pull would otherwise reach the next panel, as 160 pixels already do in the drag
        // cases above.
        _rig.Drag(900f, 360f, -200f, 0f, 10, release: false);
        _rig.Ui.Step();

        Assert.Equal((1, 1f), (_rig.CurrentIndex, _rig.Position));
        _rig.Release();
    }

    [Fact]
    public void A_panel_button_moves_the_strip_and_its_scroller_to_the_panel()
    {
        _rig.InMainMenu();
        var button = _rig.Ui.Button("ToRight", prepare: o => o.AddComponent<PanelRequestButton>().panelRef = _rig.Config.panels.rightPanel);
        _rig.Ui.Step(2);

        button.ForceSubmit();
        _rig.Ui.Step();

        Assert.Equal((2, 2f), (_rig.CurrentIndex, _rig.Position));
        // The scroller keeps a position of its own beside the one in the context, and the two must
        // agree after a jump.
        Assert.Equal(new Vector2(2f, 0f), _rig.Scroller.Position);
    }

    /// <summary>
    /// The pull is position minus current. A swipe needs velocity and pull of the same sign and a
    /// sum of at least 0.33 in size; its result is the direction of the pull. For -0.2 at 0.8 from
    /// panel 1 the pull is -0.2 and the sum -0.4, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f, 0, 1f)] // 0.5 * 0.4 > 0 and 0.9 >= 0.33
    [InlineData(0f, 0.4f, 0, 0f)]
    [InlineData(-0.5f, 0.4f, 0, 0f)] // moving back
    [InlineData(9f, 1f, 1, 0f)] // released right at the panel
    [InlineData(-0.2f, 0.8f, 1, -1f)]
    [InlineData(-0.1f, 0.8f, 1, 0f)] // 0.3 falls short
    [InlineData(0.1f, 0.1f, 0, 0f)] // too slow and too short together
    public void A_release_swipes_to_the_neighbour_only_when_it_moves_the_way_the_strip_was_pulled_far_or_fast_enough(
        float velocity, float position, int current, float expected)
    {
        Assert.Equal(expected, PanelHorizontalScrollSystem.GetSwipePanelOffset(velocity, position, current, 0.33f));
    }

    /// <summary>
    /// The value is rounded first and then held between 0 and 2, so -0.33 gives 0 and 7 gives 2.
    /// The 0.5 case tells the tie rule apart: rounding away from zero would give 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(1.49f, 1)]
    [InlineData(-0.33f, 0)]
    [InlineData(7f, 2)]
    public void The_closest_panel_rounds_a_tie_to_the_even_index_within_the_strip(float x, int expected)
    {
        Assert.Equal(expected, PanelHorizontalScrollSystem.ClosestPanelIndex(x, 3));
    }

    /// <summary>
    /// Notes the panel index at each announcement, so repeats show up as repeated entries.
    /// </summary>
    private sealed class CurrentPanelJournal : IAnyCurrentPanelListener
    {
        public List<int> Indices { get; } = new();

        public void OnAnyCurrentPanel(UiEntity entity) => Indices.Add(entity.index.value);
    }
}
