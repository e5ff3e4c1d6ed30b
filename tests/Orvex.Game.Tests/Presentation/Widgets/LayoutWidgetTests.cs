/*
 * Checks the layout and tween widgets: the grid, page dots, the list layout updater, and the
 * button and toggle tweens. Widgets are made in a WidgetWorld, triggered by a direct call, and
 * then read back through their transforms. Where a change is animated, the test runs frames of
 * 0.05 seconds until the tween should have ended, so the frame counts depend on the widgets'
 * durations.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Layout;

namespace Orvex.Game.Tests.Presentation.Widgets;

public sealed class LayoutWidgetTests
{
    private readonly WidgetWorld _world = new();

    /// <summary>
    /// The children are added after Widget has returned, so the grid's settings are passed through
    /// prepare and the tests call UpdateElements themselves to lay the children out.
    /// </summary>
    private BetterGridLayout Grid(int elements, float width, float height, Action<BetterGridLayout> prepare)
    {
        var grid = _world.Widget<BetterGridLayout>(width, height, prepare: prepare);
        for (int i = 0; i < elements; i++)
        {
            RectTransform.Of(_world.World.CreateGameObject("element" + i, grid.Transform)).SizeDelta = new Vector2(100f, 160f);
        }

        return grid;
    }

    /// <summary>
    /// Follows the order of grid.Elements, which leaves out skipped children, so an index here need
    /// not match the child index.
    /// </summary>
    private static float[] Xs(BetterGridLayout grid) => grid.Elements.Select(e => e.AnchoredPosition.X).ToArray();

    private static float[] Ys(BetterGridLayout grid) => grid.Elements.Select(e => e.AnchoredPosition.Y).ToArray();

    [Fact]
    public void A_vertical_grid_spreads_its_columns_from_margin_to_margin_and_grows_by_its_rows()
    {
        var grid = Grid(7, 340f, 50f, g => { });

        grid.UpdateElements(false);

        // Three columns share the width: (340 - 100) / 2 puts their left edges 120 apart. The
        // seventh element starts a third row.
        Assert.Equal(new[] { 0f, 120f, 240f, 0f, 120f, 240f, 0f }, Xs(grid));
        Assert.Equal(new[] { 0f, 0f, 0f, -170f, -170f, -170f, -340f }, Ys(grid));
        // The height of 50 is replaced by three rows of 160 and two gaps of 10, which is 500; the
        // width is kept.
        Assert.Equal(new Vector2(340f, 500f), RectTransform.Of(grid.GameObject).SizeDelta);
        // Anchors and pivot sit at the parent's top left corner, which is why positions further
        // down are negative.
        Assert.All(grid.Elements, e => Assert.Equal((new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f)), (e.AnchorMin, e.AnchorMax, e.Pivot)));
    }

    [Fact]
    public void A_horizontal_grid_spreads_its_rows_from_top_to_bottom_and_grows_by_its_columns()
    {
        var grid = Grid(5, 50f, 400f, g =>
        {
            (g.gridType, g.fixedColumnsOrRows, g.elementSize) = (GridType.Horizontal, 2, new Vector2(100f, 160f));
            (g.leftPadding, g.topPadding, g.bottomPadding, g.rightPadding) = (5f, 10f, 30f, 7f);
        });

        grid.UpdateElements(false);

        // Elements fill a column from top to bottom before the next one starts, and columns step
        // by 100 plus a gap of 10 from the left padding of 5.
        Assert.Equal(new[] { 5f, 5f, 115f, 115f, 225f }, Xs(grid));
        // The paddings leave 400 - 10 - 30 = 360 for two rows of 160, so the second starts 200
        // below the first.
        Assert.Equal(new[] { -10f, -210f, -10f, -210f, -10f }, Ys(grid));
        Assert.Equal(new Vector2(5f + 300f + 20f + 7f, 400f), RectTransform.Of(grid.GameObject).SizeDelta);
    }

    [Theory]
    [InlineData(true, 0)] // a fixed count of none
    [InlineData(true, -2)]
    [InlineData(false, 0)] // fitted: the width holds no whole element
    public void A_grid_always_has_at_least_one_column(bool useFixed, int fixedColumns)
    {
        // The width of 60 is less than one element of 100, so fitting alone would give no column.
        // Falling back to one stacks the three elements, 170 apart.
        var grid = Grid(3, 60f, 50f, g => (g.useFixedColumnsOrRows, g.fixedColumnsOrRows) = (useFixed, fixedColumns));

        grid.UpdateElements(false);

        Assert.Equal(new[] { 0f, 0f, 0f }, Xs(grid));
        Assert.Equal(new[] { 0f, -170f, -340f }, Ys(grid));
        Assert.Equal(160f * 3 + 20f, RectTransform.Of(grid.GameObject).SizeDelta.Y);
    }

    [Fact]
    public void Hidden_transparent_and_ignored_children_take_no_cell()
    {
        var grid = Grid(5, 340f, 50f, g => { });
        grid.Transform.GetChild(0).GameObject.SetActive(false);
        grid.Transform.GetChild(1).GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        grid.Transform.GetChild(2).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        grid.UpdateElements(false);

        Assert.Equal(new[] { "element3", "element4" }, grid.Elements.Select(e => e.GameObject.Name).ToArray());
        // The two remaining elements move up into the first cells. The step stays 120 because it
        // comes from the number of columns, not from how many elements are shown.
        Assert.Equal(new[] { 0f, 120f }, Xs(grid));
    }

    [Fact]
    public void An_animated_grid_moves_its_elements_there_over_its_duration()
    {
        var grid = Grid(2, 340f, 50f, g => g.animationDuration = 0.5f);

        grid.UpdateElements(true);
        // The call itself moves nothing yet; the 12 frames below last 0.6 seconds, a little over
        // the duration of 0.5.
        Assert.Equal(new[] { 0f, 0f }, Xs(grid));
        _world.Host.RunFrames(12, 0.05f);

        Assert.Equal(new[] { 0f, 120f }, Xs(grid));
    }

    [Fact]
    public void Page_dots_grow_in_number_and_hide_the_ones_beyond_the_count()
    {
        var template = _world.World.CreateTemplate("dot");
        var inside = _world.World.CreateGameObject("inside", template.Transform);
        template.AddComponent<ElementDotWidget>().insideDot = inside.Transform;
        var list = _world.Widget<ElementDotListWidget>(prepare: l => l.dotPrefab = template.GetComponent<ElementDotWidget>());

        list.SpawnDots(3);
        var first = list.Dots.ToArray();
        list.SpawnDots(5);
        Assert.Equal(5, list.Dots.Count);
        // The argument is the total wanted, not a number to add: the first three dots are kept and
        // two are added behind them.
        Assert.Equal(first, list.Dots.Take(3));
        list.SpawnDots(2);

        // Asking for fewer removes nothing: all five stay in the list and the last three are
        // switched off.
        Assert.Equal(new[] { true, true, false, false, false }, list.Dots.Select(d => d.GameObject.ActiveSelf).ToArray());
        Assert.All(list.Dots, d => Assert.Same(list.Transform, d.Transform.Parent));
    }

    [Fact]
    public void The_current_page_dot_fills_and_the_others_empty()
    {
        var template = _world.World.CreateTemplate("dot");
        _world.World.CreateGameObject("inside", template.Transform);
        template.AddComponent<ElementDotWidget>().insideDot = template.Transform.GetChild(0);
        var list = _world.Widget<ElementDotListWidget>(prepare: l => l.dotPrefab = template.GetComponent<ElementDotWidget>());
        list.SpawnDots(3);
        // Starting halfway makes both directions visible, since one dot has to grow to 1 and the
        // others have to shrink to 0. The different results also show that each copy scales its
        // own inside transform, not a shared one.
        foreach (var dot in list.Dots) dot.insideDot!.LocalScale = new Vector3(0.5f);

        list.Set(1);
        _world.Host.RunFrames(10, 0.05f);

        Assert.Equal(new[] { 0f, 1f, 0f }, list.Dots.Select(d => MathF.Round(d.insideDot!.LocalScale.X, 3)).ToArray());
    }

    [Fact]
    public void A_list_layout_update_grows_the_element_back_from_nothing()
    {
        var updater = _world.Widget<DynamicListLayoutUpdater>(120f, 40f);
        var rect = RectTransform.Of(updater.GameObject);

        updater.UpdateLayout();
        // The size drops to zero at once, so the updater must have kept the former size to grow
        // back to 120 by 40.
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        _world.Host.RunFrames(4, 0.05f);

        Assert.Equal(new Vector2(120f, 40f), rect.SizeDelta);
    }

    [Fact]
    public void A_pressed_button_shrinks_and_springs_back_on_release()
    {
        var button = _world.Widget<ButtonTween>();

        // No event data is passed, so the handlers have to work without it.
        button.OnPointerDown(null!);
        _world.Host.RunFrames(4, 0.05f);
        // Compared to three decimal places, after four frames or 0.2 seconds.
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
        button.OnPointerUp(null!);
        _world.Host.RunFrames(4, 0.05f);

        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_toggle_plays_its_tween_through_and_then_back()
    {
        // The toggle sits on the same object as the tween and drives it without any pointer event:
        // the first call plays it to 0.9, the second back to 1.
        var button = _world.Widget<ButtonTween>(prepare: b => b.GameObject.AddComponent<ToggleTween>());
        var toggle = button.GetComponent<ToggleTween>()!;

        toggle.Toggle();
        _world.Host.RunFrames(4, 0.05f);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
        toggle.Toggle();
        _world.Host.RunFrames(4, 0.05f);

        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }
}
