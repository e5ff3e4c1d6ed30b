#nullable enable
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Smooths a rigid body's visible motion between physics steps: every frame its own transform stands between the
/// body's poses at the previous and at the latest step, by how far the frame's time has run past the latest step.
/// The object thus trails the simulated body by up to one step. When the transform is the body's own, it is put
/// back on the latest pose before each step, so the physics never takes the drawn pose for a move by the game.
/// </summary>
public sealed class InterpolateRigidBody : Behaviour
{
    public RigidBody? rigidBody;

    private Transform? _transform;
    private Vector3 _p1;
    private Vector3 _p2;
    private Quaternion _r1 = Quaternion.Identity;
    private Quaternion _r2 = Quaternion.Identity;

    protected override void Awake()
    {
        _transform = Transform;
        _p1 = _p2 = _transform.Position;
        _r1 = _r2 = _transform.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (rigidBody is null || rigidBody.IsDestroyed || _transform is null)
        {
            return;
        }

        _p1 = _p2;
        _r1 = _r2;
        _p2 = rigidBody.Position;
        _r2 = rigidBody.Rotation;
        if (ReferenceEquals(rigidBody.Transform, _transform))
        {
            _transform.Position = _p2;
            _transform.Rotation = _r2;
        }
    }

    protected override void Update()
    {
        if (rigidBody is null || rigidBody.IsDestroyed || _transform is null)
        {
            return;
        }

        var clock = World.Time;
        float t = Math.Clamp((clock.Time - clock.FixedTime) / clock.FixedDeltaTime, 0f, 1f);
        _transform.Position = Vector3.Lerp(_p1, _p2, t);
        _transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(_r1, _r2, t));
    }
}
