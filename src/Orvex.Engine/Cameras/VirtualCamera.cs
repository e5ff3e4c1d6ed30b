using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Cameras;

/// <summary>
/// A camera the rig can put a real camera on, after every late update (<see cref="CameraRig"/>). Its body stage
/// stands at <see cref="Follow"/>'s position plus <see cref="FollowOffset"/> (world axes), with the follow target's
/// rotation; without a follow target it stays where its own object is. Its aim stage, when <see cref="LookAt"/> is
/// set, turns the view toward that target's position plus <see cref="TrackedObjectOffset"/>. <see cref="Noise"/>
/// goes on top. A virtual camera with an <see cref="Output"/> drives that camera only; of the enabled ones without,
/// the one with the highest <see cref="Priority"/> (the latest enabled among equals) drives the main camera.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private CameraNoise? noise;

    public Transform? Follow { get; set; }

    /// <summary>Added to the follow target's position, in world axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>What the view turns toward; null keeps the follow target's (or its own) rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Added to the look-at target's position, in world axes.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>The camera this one drives; null for the main camera.</summary>
    public Camera? Output { get; set; }

    public int Priority { get; set; }

    /// <summary>The shake stage, made on first use.</summary>
    public CameraNoise Noise => noise ??= new CameraNoise(World.Random);

    internal bool HasNoise => noise is not null;

    internal long EnabledOrder { get; private set; }

    /// <summary>Where the view stands and how it turns now, before the noise.</summary>
    public void GetPose(out Vector3 position, out Quaternion rotation)
    {
        var source = Follow ?? Transform;
        position = source.Position + (Follow is null ? Vector3.Zero : FollowOffset);
        rotation = source.Rotation;
        if (LookAt is not null)
        {
            Vector3 direction = LookAt.Position + TrackedObjectOffset - position;
            if (direction.LengthSquared() > 1e-10f)
            {
                rotation = Mathematics.MathX.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
            }
        }
    }

    protected override void OnEnable()
    {
        var rig = CameraRig.Of(World);
        EnabledOrder = rig.NextOrder();
        rig.Add(this);
    }

    protected override void OnDisable() => CameraRig.Of(World).Remove(this);
}
