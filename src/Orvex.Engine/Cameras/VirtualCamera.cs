using Orvex.Engine.Scenes;

namespace Orvex.Engine.Cameras;

/// <summary>
/// A camera the rig can put the main camera on: it follows <see cref="Follow"/>'s position and rotation, with its
/// <see cref="Noise"/> on top. Of the enabled virtual cameras, the one with the highest <see cref="Priority"/>
/// (the latest enabled among equals) drives the main camera, after every late update (<see cref="CameraRig"/>).
/// Without a follow target it stays where its own object is.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private CameraNoise? noise;

    public Transform? Follow { get; set; }

    public int Priority { get; set; }

    /// <summary>The shake stage, made on first use.</summary>
    public CameraNoise Noise => noise ??= new CameraNoise(World.Random);

    internal bool HasNoise => noise is not null;

    internal long EnabledOrder { get; private set; }

    protected override void OnEnable()
    {
        var rig = CameraRig.Of(World);
        EnabledOrder = rig.NextOrder();
        rig.Add(this);
    }

    protected override void OnDisable() => CameraRig.Of(World).Remove(this);
}
