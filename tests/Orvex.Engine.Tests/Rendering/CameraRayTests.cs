/*
 * Checks that a point on the picture becomes the right world direction for a camera, first across
 * the picture at a fixed rotation and then at its middle with the camera turned.
 */
using System.Numerics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Rendering;

public sealed class CameraRayTests
{
    [Theory]
    [InlineData(720f, 360f, 0f, 0f, 1f)]
    // Field of view 90: the top edge is 45 degrees up; the right edge, on a picture twice as wide as high, twice as far out.
    [InlineData(720f, 0f, 0f, 1f, 1f)]
    [InlineData(1440f, 360f, 2f, 0f, 1f)]
    [InlineData(0f, 720f, -2f, -1f, 1f)]
    public void APointOfThePictureLooksAlongTheViewTurnedTowardsIt(float x, float y, float rightward, float upward, float forward)
    {
        var host = new HeadlessHost(new WorldOptions());
        var camera = host.World.CreateGameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        // Y counts downwards from the top of the picture, so y = 0 looks up. The corner (0, 720)
        // is one unit down and, at an aspect of 2, two units left for each unit forward.
        Vector3 direction = camera.ScreenPointToDirection(new Vector2(x, y), new Vector2(1440f, 720f));

        Vector3 expected = Vector3.Normalize(new Vector3(rightward, upward, forward));
        Assert.True(Vector3.Distance(expected, direction) < 1e-5f, $"{direction} instead of {expected}");
    }

    [Fact]
    public void TheDirectionTurnsWithTheCamera()
    {
        var host = new HeadlessHost(new WorldOptions());
        var camera = host.World.CreateGameObject("Camera").AddComponent<Camera>();
        camera.Transform.Rotation = MathX.Euler(0f, 90f, 0f);

        // (400, 300) is the exact middle of 800 by 600, where the direction must equal the
        // camera's forward.
        Vector3 middle = camera.ScreenPointToDirection(new Vector2(400f, 300f), new Vector2(800f, 600f));

        Assert.True(Vector3.Distance(camera.Transform.Forward, middle) < 1e-5f);
    }
}
