/*
 * Checks how a camera's viewport, given as fractions of the window, becomes pixels, an aspect
 * ratio and a place in the drawing order. PixelRect.Of cuts the viewport to the window,
 * Camera.Aspect follows the pixels left over, and RenderRegistry picks the cameras worth drawing.
 */
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Rendering;

public class CameraViewportTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(0.55f, 0f, 1f, 1f, 1280, 720, 704, 0, 576, 720)] // cut at the right edge
    [InlineData(-0.25f, 0f, 0.5f, 1f, 1000, 500, 0, 0, 250, 500)] // cut at the left edge
    [InlineData(0.1f, 0.5f, 0.3f, 0.5f, 1000, 500, 100, 250, 300, 250)]
    [InlineData(1f, 0f, 1f, 1f, 1280, 720, 0, 0, 0, 0)] // wholly off the window
    [InlineData(0f, 0f, 0.0001f, 1f, 1280, 720, 0, 0, 0, 0)] // under half a pixel wide
    [InlineData(0f, 0f, 1f, 1f, 0, 720, 0, 0, 0, 0)] // a minimised window
    [InlineData(float.NaN, 0f, 1f, 1f, 1280, 720, 0, 0, 0, 0)]
    public void A_viewport_in_pixels_is_the_part_of_it_on_the_window(float x, float y, float width, float height, int windowWidth, int windowHeight,
        int px, int py, int pw, int ph)
    {
        // The edges are cut before the size is taken: 0.55 · 1280 = 704 leaves 1280 - 704 = 576,
        // and a viewport from -0.25 to 0.25 on 1000 pixels keeps 250. Whatever has no pixels left,
        // or no valid number, becomes the empty rectangle.
        Assert.Equal(new PixelRect(px, py, pw, ph), PixelRect.Of(new Rect(x, y, width, height), windowWidth, windowHeight));
    }

    [Fact]
    public void A_narrower_viewport_has_the_narrower_aspect_of_its_pixels()
    {
        var host = TestWorlds.Host(out _);
        Camera camera = host.World.CreateGameObject("camera").AddComponent<Camera>();

        Assert.Equal(1280f / 720f, camera.Aspect(1280, 720), 4);
        // Reaches from 0.5 to 1.5 of the width, so only 640 of 1280 pixels are on the window and
        // the aspect uses those.
        camera.Viewport = new Rect(0.5f, 0f, 1f, 1f);
        Assert.Equal(640f / 720f, camera.Aspect(1280, 720), 4);
        Assert.False(camera.CoversWindow);
        camera.Viewport = new Rect(2f, 0f, 1f, 1f);
        // Nothing of the viewport is on the window, so there is no height to divide by and the
        // aspect falls back to 1.
        Assert.Equal(1f, camera.Aspect(1280, 720));
    }

    [Fact]
    public void Cameras_draw_lowest_depth_first_from_the_last_one_that_covers_the_window()
    {
        var host = TestWorlds.Host(out _);
        World world = host.World;
        Camera hidden = Add(world, "hidden", 0f, Camera.FullViewport);
        Camera full = Add(world, "full", 1f, Camera.FullViewport);
        Camera right = Add(world, "right", 2f, new Rect(0.5f, 0f, 0.5f, 1f));
        Camera left = Add(world, "left", 2f, new Rect(0f, 0f, 0.5f, 1f));
        // Created late but with the lowest depth, so it can only come first by being sorted.
        Camera below = Add(world, "below", -1f, new Rect(0f, 0f, 0.5f, 1f));
        Camera empty = Add(world, "empty", 5f, new Rect(0f, 0f, 0f, 1f));
        Add(world, "off", 5f, Camera.FullViewport).Enabled = false;
        var order = new List<Camera>();
        RenderRegistry registry = RenderRegistry.Of(world);

        registry.GetScreenCameras(order);
        // Hidden and below lie under full, which covers the window; empty has no width and off is
        // disabled. Right and left share a depth and keep the order they were created in.
        Assert.Equal([full, right, left], order);

        full.Enabled = false;
        // The same list is passed again and must be refilled, not added to.
        registry.GetScreenCameras(order);
        Assert.Equal([hidden, right, left], order);

        hidden.Enabled = false;
        registry.GetScreenCameras(order);
        // No enabled camera covers the window now, so drawing starts from the lowest depth.
        Assert.Equal([below, right, left], order);
        Assert.Same(empty, registry.ActiveCamera); // the main camera is still the deepest one enabled, drawn or not
    }

    private static Camera Add(World world, string name, float depth, Rect viewport)
    {
        Camera camera = world.CreateGameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.Viewport = viewport;
        return camera;
    }
}
