#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A debugging aid: every frame, the object and its body's velocity as a warning in the log. Never put on shipped content.</summary>
public sealed class VelocityDebug : Behaviour
{
    protected override void Update()
    {
        if (GameObject.GetComponent<RigidBody>() is { } body)
        {
            Log.Warning("{0} {1}", GameObject, body.Velocity);
        }
    }
}
