/*
 * Checks the button row under the panel strip: its layout and highlight, the look of the current
 * button, and the fade behind full-screen windows. Each test enters the main menu first, so the
 * middle panel is current, and then runs the clock long enough for the easing to settle. The
 * highlight is driven by the strip's scroll position, the button looks by the current panel.
 */
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Typography;

namespace Orvex.Game.Tests.Presentation.Panels;

public sealed class PanelButtonRowTests : IDisposable
{
    private readonly PanelRig _rig = new();

    /// <summary>
    /// Equal minimum and maximum pin the row to 600 units, so the expected sizes do not depend on
    /// the screen.
    /// </summary>
    public PanelButtonRowTests()
    {
        var container = _rig.Row.GetComponent<ScalableContainer>()!;
        container.minWidth = 600f;
        container.maxWidth = 600f;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Three_buttons_share_a_row_600_wide_the_current_one_weighing_1_6_and_the_highlight_follows_the_strip()
    {
        _rig.InMainMenu();
        _rig.Ui.RunFor(1f);

        // The weights are 1, 1.6 and 1, together 3.6, so a plain button is about 166.67 wide and
        // the current one 266.67. The third begins after both, at 2.6 base widths or 433.33.
        float baseWidth = 600f / 3.6f;
        var buttons = _rig.Row.Buttons;
        Assert.Equal(3, buttons.Count);
        float[] widths = { baseWidth, baseWidth * 1.6f, baseWidth };
        float[] places = { 0f, baseWidth, baseWidth * 2.6f };
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(widths[i], buttons[i].SizeDelta.X, 3);
            Assert.Equal(places[i], X(buttons[i]), 3);
        }

        Assert.Equal(499f, _rig.Row.ActiveButtonBgMaxPos, 2);
        Assert.Equal(baseWidth * 1.6f, _rig.Row.activeButtonBg!.SizeDelta.X, 3);
        // The highlight stands at its maximum times the scroll position over the three panels: 499
        // × 1 / 3 = 166.33, close to the middle button's left edge.
        Assert.Equal(499f / 3f, X(_rig.Row.activeButtonBg), 1);

        _rig.Context.ReplacePanelHorizontalScrollPosition(2f);
        // With time stopped the highlight takes its place in a single step, so 499 × 2 / 3 =
        // 332.67 can be checked without waiting for the easing.
        _rig.SetTimeScale(0f);
        _rig.Ui.Step();
        Assert.Equal(499f * 2f / 3f, X(_rig.Row.activeButtonBg), 2);
    }

    [Fact]
    public void The_current_panels_button_raises_its_icon_and_shows_its_label_and_arrows_while_the_others_fade_theirs()
    {
        _rig.InMainMenu();
        _rig.Ui.Contexts.input.CreateEntity().AddPanelOpenRequest(_rig.PanelEntity(2));
        _rig.Ui.RunFor(1.5f);

        var views = new PanelButtonView[3];
        for (int i = 0; i < 3; i++)
        {
            views[i] = _rig.Row.Buttons[i].GetComponent<PanelButtonView>()!;
        }

        Assert.Equal(new[] { false, false, true }, new[] { views[0].IsCurrent, views[1].IsCurrent, views[2].IsCurrent });
        Assert.Equal(1.3f, views[2].iconRect!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, views[1].iconRect!.Transform.LocalScale.X, 3);
        // Label alphas are compared exactly, while the arrows and icon scales are allowed a
        // tolerance of three decimals.
        Assert.Equal((1f, 0f), (views[2].label!.Color.A, views[1].label!.Color.A));
        Assert.All(views[2].arrows, arrow => Assert.Equal(1f, arrow.Color.A, 3));
        Assert.All(views[1].arrows, arrow => Assert.Equal(0f, arrow.Color.A, 3));
        Assert.Equal(-views[2].arrowOffset, X(views[2].arrows[1].GetComponent<RectTransform>()!), 2); // the mirrored one stands on the other side
        Assert.Equal(2, views[2].PanelEntity!.index.value);
        Assert.True(_rig.Row.Buttons[2].GetComponent<UiObjectEntity>()!.Entity!.hasPanelButton);
    }

    [Fact]
    public void A_full_screen_window_fades_the_row_out_and_closing_the_last_one_fades_it_back_in()
    {
        _rig.InMainMenu();
        var group = _rig.Row.GetComponent<CanvasGroup>()!;
        var window = _rig.Ui.Window("Shop", o => o.AddComponent<FullScreenWindow>());
        _rig.Ui.Step(2);

        _rig.Ui.Open(window);
        _rig.Ui.RunFor(0.2f);
        // The row counts as hidden from the start of the fade, while its alpha is still on the
        // way; by 0.4 seconds it is fully out and no longer takes input.
        Assert.True(_rig.Row.IsHidden);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        _rig.Ui.RunFor(0.2f);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));

        _rig.Ui.Close(window);
        _rig.Ui.RunFor(0.4f);
        Assert.False(_rig.Row.IsHidden);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    private static float X(RectTransform rect) => rect.AnchoredPosition.X;
}
