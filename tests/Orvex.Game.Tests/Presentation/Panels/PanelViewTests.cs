/*
 * Checks where panels stand, what part of the window their cameras draw into, and when a panel is
 * switched off. The static formulas are tested on plain numbers; the rest runs in a rig built
 * inside each test, because screen sizes differ. Views ease over frames while time runs and jump
 * when the time scale is 0, which the tests use to read exact places. Scroll positions are either
 * written straight to the context or changed through a panel request.
 */
using System.Numerics;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Presentation.Panels;

public sealed class PanelViewTests
{
    /// <summary>
    /// The base height equals the screen height in both rows, so margins count at full size: 1080 +
    /// 2 × 300 = 1680 and 1280 + 2 × 64 = 1408.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920f, 300f, 1680f)]
    [InlineData(1280, 720, 720f, 64f, 1408f)]
    public void Neighbouring_panels_stand_a_screen_width_and_two_margins_apart(int width, int height, float baseHeight, float margin, float apart)
    {
        var config = new UiConfig { panelBaseHeight = baseHeight, panelMargin = margin };
        var screen = new Vector2(width, height);

        // The scroll position shifts both panels alike and drops out of the difference.
        Assert.Equal(apart, PanelView.TargetX(0.3f, 1, screen, config) - PanelView.TargetX(0.3f, 0, screen, config), 2);
        Assert.Equal(0f, PanelView.TargetX(2f, 2, screen, config));
    }

    [Fact]
    public void Panels_ease_toward_their_places_and_jump_there_while_the_game_is_paused()
    {
        using var rig = new PanelRig().InMainMenu();
        float spacing = 1280f + (2f * rig.Config.panelMargin);
        rig.Ui.RunFor(2f);
        Assert.Equal(-spacing, rig.PanelRect(0).AnchoredPosition.X, 0);

        RequestPanel(rig, 2);
        rig.Ui.Step();
        // The right panel started one spacing, 1408 units, from the centre; strictly between the
        // ends means it is moving but has not jumped.
        Assert.InRange(rig.PanelRect(2).AnchoredPosition.X, 1f, spacing - 1f);
        rig.SetTimeScale(0f);
        rig.Ui.Step();

        Assert.Equal(new[] { -2f * spacing, -spacing, 0f }, new[] { X(rig, 0), X(rig, 1), X(rig, 2) });
    }

    /// <summary>
    /// A panel's offset is its distance from the scroll position times 1.3, one window plus the gap
    /// of 0.3. At 1.5 that is 0.65: the panel to the left keeps a width of 0.35, the one to the
    /// right starts at 0.65 with its width left at 1. At 1.27 the right panel starts at 0.73 × 1.3
    /// = 0.949, leaving 0.051 in view, just enough to be drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0f, 0f, false)]
    [InlineData(1f, 1, 0f, 1f, true)]
    [InlineData(1f, 2, 1f, 1f, false)]
    [InlineData(1.5f, 1, 0f, 0.35f, true)]
    [InlineData(1.5f, 2, 0.65f, 1f, true)]
    [InlineData(1.98f, 1, 0f, 0f, false)]
    [InlineData(1.27f, 2, 0.949f, 1f, true)]
    public void On_a_portrait_screen_a_panel_camera_draws_into_the_part_of_the_window_its_panel_covers(
        float position, int panel, float x, float width, bool shown)
    {
        using var rig = new PanelRig(1080, 1920).InMainMenu();
        rig.SetTimeScale(0f);

        rig.Context.ReplacePanelHorizontalScrollPosition(position);
        rig.Ui.Step();

        var camera = rig.Cameras[panel];
        Assert.Equal(0.3f, camera.GetComponent<PanelCamera>()!.OffsetScale, 4);
        Assert.Equal(x, camera.Viewport.X, 3);
        Assert.Equal(width, camera.Viewport.Width, 3);
        Assert.Equal((0f, 1f), (camera.Viewport.Y, camera.Viewport.Height));
        Assert.Equal(shown, camera.Enabled);
    }

    /// <summary>
    /// The gap runs linearly from 0.3 at 9:16 to 0.1 at 16:9 and stays at those values beyond them.
    /// For 4:3 the share of the way is 0.7708 / 1.2153 = 0.6343, so the gap is 0.3 - 0.2 × 0.6343 =
    /// 0.17314.
    /// </summary>
    [Theory]
    [InlineData(9f / 16f, 0.3f)]
    [InlineData(0.4f, 0.3f)]
    [InlineData(16f / 9f, 0.1f)]
    [InlineData(21f / 9f, 0.1f)]
    [InlineData(4f / 3f, 0.17314f)]
    public void The_gap_between_panel_pictures_narrows_from_portrait_to_landscape(float aspect, float offsetScale)
    {
        Assert.Equal(offsetScale, PanelCamera.CalculateOffsetScale(aspect), 4);
    }

    [Fact]
    public void A_panel_camera_eases_its_viewport_and_stops_drawing_once_the_viewport_is_a_sliver()
    {
        using var rig = new PanelRig().InMainMenu();
        var left = rig.Cameras[0];
        RequestPanel(rig, 0);
        Assert.InRange(left.Viewport.Width, 0.05f, 0.99f);
        rig.Ui.RunFor(2f);
        Assert.Equal(1f, left.Viewport.Width, 3);

        RequestPanel(rig, 1);
        bool seenSliver = false;
        // The frame cap ends the loop even if the viewport does not shrink.
        for (int frame = 0; frame < 200 && left.Viewport.Width > 0.001f; frame++)
        {
            rig.Ui.Step();
            seenSliver |= left.Viewport.Width <= 0.05f;
            // Checked on each frame, so the camera must switch off exactly when its width reaches
            // 0.05, although the viewport goes on easing below that.
            Assert.Equal(left.Viewport.Width > 0.05f, left.Enabled);
        }

        Assert.True(seenSliver);
    }

    [Theory]
    [InlineData(1280, 0)]
    [InlineData(0, 720)]
    public void A_window_without_width_or_height_leaves_the_panels_and_their_cameras_where_they_stand(int width, int height)
    {
        using var rig = new PanelRig().InMainMenu();
        RequestPanel(rig, 2);
        // Taken just after the request, before the panels have arrived, so standing still later is
        // due to the empty window and not to a finished move.
        float before = X(rig, 1);
        var viewport = rig.Cameras[2].Viewport;

        rig.Screen(width, height);
        rig.Ui.Step(3);

        Assert.Equal(before, X(rig, 1));
        Assert.Equal(viewport, rig.Cameras[2].Viewport);
        Assert.True(float.IsFinite(rig.Row.ActiveButtonBgMaxPos));
    }

    /// <summary>
    /// At 0.04 the main panel is 0.96 of a panel away and already off, since the limit lies short
    /// of a whole panel by the margin. At 1.5 both neighbours are half a panel away and stay on.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { false, true, false })]
    [InlineData(1.5f, new[] { false, true, true })]
    [InlineData(0.04f, new[] { true, false, false })]
    public void Panels_more_than_a_panel_less_the_margin_away_neither_draw_nor_take_the_pointer(float position, bool[] shown)
    {
        using var rig = new PanelRig().InMainMenu();
        rig.Context.ReplacePanelHorizontalScrollPosition(position);
        rig.Ui.Step();

        for (int i = 0; i < 3; i++)
        {
            var panel = rig.PanelRect(i).GameObject;
            var group = panel.GetComponent<CanvasGroup>()!;
            Assert.Equal(shown[i], panel.GetComponent<GraphicRaycaster>()!.Enabled);
            Assert.Equal((shown[i] ? 1f : 0f, shown[i], shown[i]), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        }
    }

    private static float X(PanelRig rig, int index) => rig.PanelRect(index).AnchoredPosition.X;

    /// <summary>
    /// Steps one frame itself, so callers see the request already taken up and the views at the
    /// start of their easing.
    /// </summary>
    private static void RequestPanel(PanelRig rig, int index)
    {
        rig.Ui.Contexts.input.CreateEntity().AddPanelOpenRequest(rig.PanelEntity(index));
        rig.Ui.Step();
    }
}
