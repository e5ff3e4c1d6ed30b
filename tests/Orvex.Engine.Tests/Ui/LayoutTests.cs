/*
 * Checks the rectangles that layout groups, size fitters and text wrapping produce, and the
 * reversal of text for right-to-left writing. Each layout test builds a small tree with UiFixture,
 * calls Refresh to run the layout and compares the results with sums done by hand. World
 * rectangles are measured from the bottom left of a screen 600 units high, so elements stacked
 * downwards from the top have falling y values.
 */
using System.Numerics;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Layout;
using Orvex.Engine.Ui.Typography;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Ui;

public class LayoutTests
{
    [Fact]
    public void AVerticalGroupStacksItsChildrenAndAFitterSizesItToThem()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        // Anchor and pivot sit at the top left, so the list grows downwards as the fitter sets its
        // height, which starts at 0.
        var list = ui.Element("List", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(200, 0), pivot: new Vector2(0, 1));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 4;
        group.ChildForceExpandHeight = false;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = ui.Element($"Row{i}", list, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            rows[i].GameObject.AddComponent<LayoutElement>().PreferredHeight = 30 + i * 10;
        }
        // This child has to keep its own size and add neither height nor spacing to the list.
        var ignored = ui.Element("Ignored", list, Vector2.Zero, Vector2.Zero, new Vector2(5, 5));
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        ui.Ui.Refresh();

        Assert.Equal(5 + 30 + 4 + 40 + 4 + 50 + 5, list.Rect.Height, 3);
        // Each width is 200 less the padding of 10 on both sides. The y value is the row's bottom
        // edge: 600 - 5 - 30 = 565 for the first row.
        Assert.Equal(new Rect(10, 600 - 5 - 30, 180, 30), rows[0].WorldRect);
        Assert.Equal(new Rect(10, 600 - 5 - 30 - 4 - 40, 180, 40), rows[1].WorldRect);
        Assert.Equal(new Rect(10, 600 - 133, 180, 50), rows[2].WorldRect);
        Assert.Equal(new Vector2(5, 5), ignored.SizeDelta);

        rows[1].GameObject.SetActive(false);
        ui.Ui.RebuildLayout(list);
        // An inactive row takes its height of 40 and one spacing of 4 with it, so 138 becomes 94.
        Assert.Equal(5 + 30 + 4 + 50 + 5, list.Rect.Height, 3);
    }

    [Fact]
    public void AHorizontalGroupSharesFreeWidthByFlexibilityAndAlignsOnTheCrossAxis()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var row = ui.Element("Row", canvas, Vector2.Zero, Vector2.Zero, new Vector2(300, 100), pivot: Vector2.Zero);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = ChildAlignment.MiddleCenter;
        var fixedWidth = ui.Element("Fixed", row, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fixedElement = fixedWidth.GameObject.AddComponent<LayoutElement>();
        fixedElement.PreferredWidth = 100;
        fixedElement.PreferredHeight = 40;
        var stretchy = ui.Element("Stretchy", row, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var stretchyElement = stretchy.GameObject.AddComponent<LayoutElement>();
        stretchyElement.PreferredWidth = 50;
        stretchyElement.FlexibleWidth = 1;
        stretchyElement.PreferredHeight = 20;

        ui.Ui.Refresh();

        // The preferred widths take 150 of 300, and the free 150 all goes to the one flexible
        // child, making it 200 wide. Vertically each child is centred on its own: (100 - 40) / 2 =
        // 30 and (100 - 20) / 2 = 40.
        Assert.Equal(new Rect(0, 30, 100, 40), fixedWidth.WorldRect);
        Assert.Equal(new Rect(100, 40, 200, 20), stretchy.WorldRect);
    }

    [Fact]
    public void AGridFillsRowsOfFixedCells()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        // A width of 230 holds two cells and their gap, 210 in all; a third would need 320, so it
        // starts a new row.
        var grid = ui.Element("Grid", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(230, 300), pivot: new Vector2(0, 1));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        var cells = new RectTransform[3];
        for (int i = 0; i < 3; i++) cells[i] = ui.Element($"Cell{i}", grid, Vector2.Zero, Vector2.Zero, Vector2.Zero);

        ui.Ui.Refresh();

        Assert.Equal(new Rect(0, 550, 100, 50), cells[0].WorldRect);
        Assert.Equal(new Rect(110, 550, 100, 50), cells[1].WorldRect);
        // Second row: 600 - 50 - 5 - 50 = 495.
        Assert.Equal(new Rect(0, 495, 100, 50), cells[2].WorldRect);
    }

    [Fact]
    public void TextWrapsAtSpacesAlignsAndFitsItsHeight()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var rect = ui.Element("Label", canvas, Vector2.Zero, Vector2.Zero, new Vector2(100, 0), pivot: Vector2.Zero);
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 20; // 10 units a character, 24 a line, headless
        text.Value = "one two three\nfour";
        text.Alignment = TextAlignment.TopRight;
        rect.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        ui.Ui.Refresh();
        var layout = text.GetLayout(ui.Ui);

        // "one two" is 70 units wide and adding "three" would make 130, over the limit of 100, so
        // it wraps. With the explicit line break that makes three lines of 24, or 72.
        Assert.Equal(72, rect.Rect.Height, 3);
        Assert.Equal(3, layout.LineCount);
        Assert.Equal("one two", layout.Text.Substring(layout.Lines[0].Start, layout.Lines[0].Length));
        Assert.Equal("three", layout.Text.Substring(layout.Lines[1].Start, layout.Lines[1].Length));
        // Right alignment: "three" is 50 wide and so starts at 50.
        Assert.Equal(100 - 50, layout.Lines[1].X, 3);
        Assert.Equal(72 - 19, layout.Lines[0].Baseline, 3);

        text.Overflow = TextOverflowMode.Ellipsis;
        // The fitter has to be off, or it could set the height to fit the text again. At 48 there
        // is room for two lines, and the second carries the ellipsis.
        rect.GameObject.GetComponent<ContentSizeFitter>()!.Enabled = false;
        rect.SizeDelta = new Vector2(100, 48);
        layout = text.GetLayout(ui.Ui);
        Assert.Equal(2, layout.LineCount);
        Assert.True(layout.Lines[1].Ellipsis);
    }

    [Fact]
    public void RightToLeftReversesTextElementsKeepingMarksAndPairsWhole()
    {
        Span<int> codepoints = stackalloc int[8];
        int count = Graphemes.ToCodepoints("ab\u0301\U0001F600", codepoints, reverseElements: true);

        // Elements are reversed, not single chars: the accent U+0301 still follows its "b", and
        // the surrogate pair comes out as one codepoint, so five chars give four entries.
        Assert.Equal(new[] { 0x1F600, 'b', 0x301, 'a' }, codepoints[..count].ToArray());
    }
}
