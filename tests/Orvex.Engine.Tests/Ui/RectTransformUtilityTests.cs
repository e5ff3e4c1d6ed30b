/*
 * Checks the conversion of screen points into an element's own coordinates, and the test for
 * whether a point lies inside it. The two are independent: a point outside still converts, while
 * an element with no extent neither converts nor contains anything. Each test steps one frame
 * after building the element, so that it is laid out before it is asked.
 */
using System.Numerics;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Ui;

public sealed class RectTransformUtilityTests
{
    /// <summary>A 200×100 element at (100, 50) from the centre of an 800×600 screen, pivot at its lower-left corner.</summary>
    [Theory]
    [InlineData(500f, 350f, true, 0f, 0f)]
    [InlineData(650f, 400f, true, 150f, 50f)]
    [InlineData(701f, 400f, false, 201f, 50f)]
    [InlineData(499f, 349f, false, -1f, -1f)]
    public void A_screen_point_is_found_in_the_elements_own_space_with_its_origin_at_the_pivot(float x, float y, bool inside, float localX, float localY)
    {
        var ui = new UiFixture();
        // Covers x 500 to 700 and y 350 to 450, so local coordinates are the screen point minus
        // (500, 350): (650, 400) becomes (150, 50).
        var rect = ui.Element("Area", ui.Canvas(), new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f), new Vector2(100f, 50f), pivot: Vector2.Zero);
        ui.Frame();

        // True for the outside points as well; the result says that the mapping exists, not that
        // the point was hit.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(x, y), out Vector2 local));
        Assert.Equal(new Vector2(localX, localY), local);
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(x, y)));
    }

    [Fact]
    public void An_element_scaled_to_nothing_maps_no_screen_point()
    {
        var ui = new UiFixture();
        var rect = ui.Element("Area", ui.Canvas(), new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f));
        rect.Transform.LocalScale = Vector3.Zero;
        ui.Frame();

        // A zero scale cannot be inverted, so even the element's own centre fails and the out
        // value is zero.
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(400f, 300f), out Vector2 local));
        Assert.Equal(Vector2.Zero, local);
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(400f, 300f)));
    }
}
