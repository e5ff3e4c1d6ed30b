/*
 * Turns the rig's mouse movement into expected angles of the view and the body. A test queues
 * pixels with MoveMouse, and Step hands them to the input snapshot and runs one frame. Up and down
 * shows in the local pitch of the follow target, left and right in the motor's rotation. The last
 * two tests leave the mouse out and check the mesh heading and the camera service directly.
 */
using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Mathematics;

namespace Orvex.Game.Tests.Player;

/// <summary>The first-person view of the player rig, turned by the mouse through the input snapshot.</summary>
public sealed class PlayerCameraLookTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reads from 0 to 360 degrees, with upward angles counted down from 360: 30 degrees up reads
    /// 330, 30 degrees down reads 30.
    /// </summary>
    private float Pitch => _rig.FollowTarget.LocalEulerAngles.X;

    [Theory]
    [InlineData(400f, 330f)]
    [InlineData(-400f, 30f)]
    public void Looking_past_a_limit_leaves_the_pitch_at_the_limit(float mouseUp, float pitch)
    {
        // The same large movement keeps coming after the limit is reached, so a pitch that crept
        // past it or wrapped round would show.
        for (int i = 0; i < 10; i++)
        {
            _rig.MoveMouse(new Vector2(0f, mouseUp));
            _rig.Step();
        }

        Assert.Equal(pitch, Pitch, 2);
    }

    [Fact]
    public void Moving_the_mouse_up_looks_up_and_the_main_camera_follows_the_view()
    {
        // The look of a frame reaches the view through the next step's events.
        _rig.MoveMouse(new Vector2(0f, 40f));
        _rig.Step();
        _rig.Step();

        // A view that stayed level reads 0 and one that turned down reads a small positive angle,
        // so both fall outside this range.
        Assert.InRange(Pitch, 300f, 359.9f);
        var camera = Engine.Rendering.RenderRegistry.Of(_rig.World).ActiveCamera!;
        Assert.True(camera.Transform.Forward.Y > 0.01f);
        Assert.True(Vector3.Distance(camera.Transform.Position, _rig.FollowTarget.Position) < 0.01f);
    }

    [Fact]
    public void Re_centring_while_sprinting_after_looking_past_the_top_goes_back_up_to_level_never_through_down()
    {
        _rig.InputConfig.timeToCenter = 2f;
        // Brings the view to its upper limit, 330, which is where the re-centring starts.
        for (int i = 0; i < 10; i++)
        {
            _rig.MoveMouse(new Vector2(0f, 400f));
            _rig.Step();
        }

        _rig.Hold(Key.LeftShift);
        var pitches = new List<float>();
        // Forty frames are 0.8 s. The mouse keeps pushing up in each of them, so the re-centring
        // has to win against the player's input.
        for (int i = 0; i < 40; i++)
        {
            _rig.MoveMouse(new Vector2(0f, 400f));
            _rig.Step();
            pitches.Add(Pitch);
        }

        // The short way from 330 runs up to 360, which reads as 0 again. The long way would pass
        // through readings such as 180, and those lie in the gap this check rejects.
        Assert.All(pitches, p => Assert.True(p >= 329.9f || p < 0.5f, $"the view swung to {p}"));
        Assert.True(pitches[^1] > 359f || pitches[^1] < 1f, $"ended at {pitches[^1]}");
    }

    [Fact]
    public void Moving_the_mouse_right_turns_the_body_right_and_stopping_stops_the_turn()
    {
        _rig.MoveMouse(new Vector2(200f, 0f));
        _rig.Step();
        _rig.Run(0.2f);
        float yaw = MathX.ToEuler(_rig.Motor.TransientRotation).Y;
        // No more mouse movement is sent, so a yaw that differs after these ten frames would mean
        // the turn carried on by itself.
        _rig.Run(0.2f);

        Assert.InRange(yaw, 1f, 90f);
        Assert.Equal(yaw, MathX.ToEuler(_rig.Motor.TransientRotation).Y, 3);
    }

    [Fact]
    public void Disabling_the_look_stops_the_body_turning()
    {
        _rig.MoveMouse(new Vector2(200f, 0f));
        _rig.Step();
        _rig.Step();
        Assert.NotEqual(Quaternion.Identity, _rig.Adapter.RotationQuaternion);

        _rig.Look.Enabled = false;

        // No step runs after the look is disabled, so the turn must be gone at once and not in the
        // next frame.
        Assert.Equal(Quaternion.Identity, _rig.Adapter.RotationQuaternion);
    }

    [Fact]
    public void While_the_window_is_minimised_the_view_does_not_turn()
    {
        _rig.World.Application.RaisePause(true);
        for (int i = 0; i < 5; i++)
        {
            _rig.MoveMouse(new Vector2(100f, 100f));
            _rig.Step();
        }

        Assert.Equal(0f, Pitch, 3);
        Assert.Equal(0f, MathX.ToEuler(_rig.Motor.TransientRotation).Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.3f, 0.1f, 0.5f)]
    public void The_mesh_heading_is_the_rotations_turn_about_the_vertical_normalised(float x, float y, float z, float w)
    {
        // The first row has no length to divide by and must still give a heading of length 1. In
        // the second, Y and W are 0.3 and 0.5 with a length of about 0.583, so the heading has to
        // be rescaled once X and Z are dropped.
        var heading = RotateMeshWithCamera.Heading(new Quaternion(x, y, z, w));

        Assert.Equal(1f, heading.Length(), 4);
        Assert.Equal(0f, heading.X);
        Assert.Equal(0f, heading.Z);
    }

    [Fact]
    public void The_camera_service_follows_the_published_main_camera_and_its_flat_forward_is_not_normalised()
    {
        var service = new CameraService(_rig.World, _rig.Flow.Contexts);
        var camera = Engine.Rendering.RenderRegistry.Of(_rig.World).ActiveCamera!;
        Assert.True(service.HasCamera);
        Assert.Same(camera.Transform, service.CameraTransform);

        // Pitched by 90 degrees the camera looks along the vertical and nothing is left of its
        // forward on the ground plane. A normalised vector would have length 1 here.
        camera.Transform.Rotation = MathX.Euler(90f, 0f, 0f);
        Assert.True(service.CameraForward2D.Length() < 1e-5f);
    }
}
