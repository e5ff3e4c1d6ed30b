/*
 * Awake splits amount into a speed and a unit axis, and Update then turns the object each frame in
 * one of three ways. The eulerAngles flag is tested first, so isLocal matters only when it is off.
 * The Euler branch reads amount live, while the other two use the values Awake stored and ignore
 * later changes to amount.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// Spins its object every frame by <see cref="amount"/> degrees per second (times <see cref="speedFactor"/>),
/// on the scaled clock: per Euler axis, about its axis turned by the parent (local), or about the world axis.
/// </summary>
public class Rotate : Behaviour
{
    private const float MinimumAxisLength = 0.00001f;

    public Vector3 amount;
    public bool isLocal;
    public bool eulerAngles;
    public float speedFactor = 1f;

    private Transform _transform;
    private Transform _parent;
    private Quaternion _rotation;
    private float _amount;
    private Vector3 _axis;
    private Vector3 _localAxis;

    protected override void Awake()
    {
        _transform = Transform;
        _parent = _transform.Parent;
        _rotation = _transform.Rotation;
        _amount = amount.Length();
        // An amount of (0, 90, 0) gives 90 degrees per second about (0, 1, 0); a near-zero one
        // gets a zero axis, which AngleAxis turns into no rotation.
        _axis = _amount > MinimumAxisLength ? amount / _amount : Vector3.Zero;
        _localAxis = _transform.TransformDirection(_axis);
    }

    protected override void Update()
    {
        float step = Time.DeltaTime * speedFactor;
        if (eulerAngles)
        {
            Vector3 angles = _transform.LocalEulerAngles;
            angles = new Vector3(MathX.Repeat(angles.X, 360f), MathX.Repeat(angles.Y, 360f), MathX.Repeat(angles.Z, 360f));
            _transform.LocalEulerAngles = angles + amount * step;
        }
        else if (isLocal)
        {
            _localAxis = _parent != null ? _parent.TransformDirection(_axis) : _axis;
            _transform.LocalRotation = _transform.LocalRotation * AngleAxis(_amount * step, _localAxis);
        }
        else
        {
            // Accumulates from the rotation read in Awake and overwrites the transform's, so turns
            // made elsewhere are lost on the next update.
            _rotation = _rotation * AngleAxis(_amount * step, _axis);
            _transform.Rotation = _rotation;
        }
    }

    private static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
}
