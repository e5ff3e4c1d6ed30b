#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>When its object goes, it takes the joint with it, so that whatever that joint held comes loose.</summary>
public sealed class JointRemoval : Behaviour
{
    public Joint? jointToRemove;

    protected override void OnDestroy()
    {
        if (jointToRemove is { IsDestroyed: false } joint)
        {
            Destroy(joint);
        }
    }
}
