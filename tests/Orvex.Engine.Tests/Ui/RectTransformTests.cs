/*
 * Checks the layout arithmetic of RectTransform: anchors, pivots, offsets, canvas scale, and
 * transforms moved from outside. Elements are built with UiFixture, and their rectangles are
 * compared in screen pixels with the origin at the lower left. Refresh lays the UI out again
 * without stepping a frame, which matters where a test changes the screen or the transform first.
 */
using System.Numerics;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Ui;

public class RectTransformTests
{
    // Reference 800 x 600, matching the width: on 800 x 600 one unit is a pixel, on 1600 x 900 two pixels.
    [Theory]
    [InlineData(800, 600, 1f)]
    [InlineData(1600, 900, 2f)]
    public void AnchorsAndPivotsPlaceElementsInTheScaledScreen(int width, int height, float scale)
    {
        var ui = new UiFixture(width, height);
        var canvas = Canvas.Create(ui.World, "Canvas", referenceResolution: new Vector2(800, 600), match: 0);
        // 800 x 600 units on the first screen, but 800 x 450 on the second (900 / 2), because only
        // the width is matched.
        float w = width / scale, h = height / scale; // the canvas in UI units

        var stretched = RectTransform.Create(ui.World, "Stretched", canvas.Transform);
        stretched.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        // Anchor and pivot both sit at the top right, so the left edge is w - 5 - 100 and the
        // bottom edge h - 5 - 50.
        var topRight = ui.Element("TopRight", canvas, Vector2.One, Vector2.One, new Vector2(100, 50), new Vector2(-5, -5), pivot: Vector2.One);
        var centred = ui.Element("Centred", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 100), new Vector2(50, 0), pivot: new Vector2(0, 0.5f));
        // Anchored from the left edge to the middle with no extra size, so it fills the left half
        // of its 100 x 50 parent: 50 x 50.
        var child = ui.Element("Child", topRight, Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero);
        ui.Ui.Refresh();

        AssertRect(Scaled(10, 20, w - 40, h - 60), stretched.WorldRect);
        AssertRect(Scaled(w - 105, h - 55, 100, 50), topRight.WorldRect);
        AssertRect(Scaled(w / 2 + 50, h / 2 - 50, 200, 100), centred.WorldRect);
        AssertRect(Scaled(w - 105, h - 55, 50, 50), child.WorldRect);
        Assert.Equal(new Vector2(-5, -5), topRight.AnchoredPosition);
        // Rect is in the element's own units with the pivot as origin, so it ignores the canvas
        // scale and runs negative from a top-right pivot.
        Assert.Equal(new Rect(-100, -50, 100, 50), topRight.Rect);

        Rect Scaled(float x, float y, float rw, float rh) => new(x * scale, y * scale, rw * scale, rh * scale);
    }

    [Fact]
    public void OffsetsMoveTheEdgesAndScaleAndTurnAboutThePivot()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var box = ui.Element("Box", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 100));

        // Offsets are measured from the anchor at (400, 300): the corners land on (340, 250) and
        // (440, 370), giving 100 x 120.
        box.OffsetMin = new Vector2(-60, -50);
        box.OffsetMax = new Vector2(40, 70);
        Assert.Equal(new Rect(340, 250, 100, 120), box.WorldRect);

        box.Pivot = Vector2.Zero;
        box.AnchoredPosition = Vector2.Zero;
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Rect(400, 300, 200, 240), box.WorldRect);

        box.Transform.LocalScale = Vector3.One;
        // A quarter turn anticlockwise about the corner at (400, 300) carries the box from x 400
        // to 500 over to x 280 to 400, y 300 to 400. The second point lies where the box was
        // before.
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.True(box.ContainsScreenPoint(new Vector2(350, 350)));
        Assert.False(box.ContainsScreenPoint(new Vector2(450, 350)));
    }

    [Fact]
    public void AMoveOfTheTransformBecomesAnAnchoredPositionThatStaysOnResize()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var box = ui.Element("Box", canvas, Vector2.One, Vector2.One, new Vector2(10, 10));
        ui.Ui.Refresh();

        box.Transform.Position += new Vector3(-30, -20, 0); // as a shake or a world-position tween moves it
        // Resized before the next Refresh, so the move must be measured against the old corner
        // (800, 600), giving (-30, -20). Against the new corner (1000, 500) it would come out as
        // (-230, 80).
        ui.Ui.Screen.Set(1000, 500);
        ui.Ui.Refresh();

        Assert.Equal(new Vector2(-30, -20), box.AnchoredPosition);
        Assert.Equal(new Vector3(970, 480, 0), box.Transform.Position);
    }

    /// <summary>
    /// Compares to three decimals, since scaled edges are float products.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
