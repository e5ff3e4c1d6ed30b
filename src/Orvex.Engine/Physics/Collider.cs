using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Orvex.Engine.Physics;

/// <summary>
/// A shape its object takes up in the physics world. It belongs to the nearest <see cref="RigidBody"/> on its object
/// or above it, and moves with that body; without one it is static geometry that follows its own transform. A
/// trigger collider touches nothing but reports what overlaps it. Its layer is its object's layer. Disabling the
/// component or deactivating the object takes the shape out of the world.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 center;
    private bool isTrigger;

    [OwnedState] private PhysicsWorld? physics;
    [OwnedState] internal readonly List<RigidBodyShape> Shapes = new(1);

    /// <summary>The body the shapes are on: the attached rigid body's, or this collider's own static body.</summary>
    [OwnedState] internal JBody? CarrierBody;

    /// <summary>The static body of a collider without a rigid body.</summary>
    [OwnedState] internal JBody? OwnStaticBody;

    [OwnedState] internal RigidBody? Attached;
    [OwnedState] internal int LastLayer;
    [OwnedState] internal Vector3 LastPosition;
    [OwnedState] internal Quaternion LastRotation;
    [OwnedState] internal int LastTransformVersion = -1;

    /// <summary>Place in the physics world's lists of attached colliders and of triggers.</summary>
    [OwnedState] internal int ListIndex = -1;
    [OwnedState] internal int TriggerIndex = -1;

    /// <summary>
    /// The shapes last built and what they were built for, kept while the collider is out of the world: coming back
    /// unchanged (a pooled object taken out again) puts the same shapes in instead of building new ones.
    /// </summary>
    [OwnedState] private readonly List<RigidBodyShape> builtShapes = new(1);
    [OwnedState] private bool builtValid;
    [OwnedState] private Vector3 builtScale;
    [OwnedState] private Vector3 builtOffset;
    [OwnedState] private Quaternion builtRotation;

    /// <summary>Whether this collider's object carries contact receivers, remembered until its components change.</summary>
    [OwnedState] internal ContactDispatcher.Cache ReceiverCache;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Rebuild();
        }
    }

    /// <summary>Reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            physics?.TriggerChanged(this);
        }
    }

    /// <summary>The rigid body the collider moves with; null for static geometry.</summary>
    public RigidBody? AttachedRigidbody => Attached;

    /// <summary>True while the shape is in the physics world.</summary>
    public bool IsInWorld => CarrierBody is not null;

    /// <summary>The world-space box around the shape at its current pose (an empty box at the object while out of the world).</summary>
    public Bounds Bounds
    {
        get
        {
            if (CarrierBody is null || Shapes.Count == 0)
            {
                var p = Transform.Position;
                return new Bounds(p, p);
            }

            var orientation = CarrierBody.Orientation;
            var position = CarrierBody.Position;
            JBoundingBox total = default;
            for (int i = 0; i < Shapes.Count; i++)
            {
                Shapes[i].CalculateBoundingBox(in orientation, in position, out var box);
                total = i == 0 ? box : JBoundingBox.CreateMerged(in total, in box);
            }

            return new Bounds(total.Min.ToNumerics(), total.Max.ToNumerics());
        }
    }

    internal PhysicsWorld? Physics => physics;

    /// <summary>Makes the shapes of this collider, sized by the object's scale, placed by <paramref name="offset"/> and <paramref name="rotation"/> in the carrying body's space.</summary>
    internal virtual void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var shape = CreateShape(PhysicsMath.Abs(scale));
        var translation = offset + Vector3.Transform(center * scale, rotation);
        if (translation == Vector3.Zero && rotation == Quaternion.Identity)
        {
            into.Add(shape);
        }
        else
        {
            var matrix = rotation.ToJMatrix();
            var jTranslation = translation.ToJ();
            into.Add(new ColliderTransformedShape(this, shape, in jTranslation, in matrix));
        }
    }

    /// <summary>The shape at the object's origin, scaled.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Level geometry that can only be static (triangle meshes).</summary>
    internal virtual bool IsStaticOnly => false;

    /// <summary>Puts into <paramref name="into"/> the shapes for this scale and placement: the last ones when nothing changed.</summary>
    internal void BuildOrReuseShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        if (!builtValid || scale != builtScale || offset != builtOffset || rotation != builtRotation)
        {
            builtValid = false;
            builtShapes.Clear();
            BuildShapes(builtShapes, scale, offset, rotation);
            builtScale = scale;
            builtOffset = offset;
            builtRotation = rotation;
            builtValid = true;
        }

        for (int i = 0; i < builtShapes.Count; i++)
        {
            into.Add(builtShapes[i]);
        }
    }

    /// <summary>Builds the shapes again after a change of size or centre.</summary>
    protected void Rebuild()
    {
        builtValid = false;
        physics?.RebuildCollider(this);
    }

    protected override void OnEnable()
    {
        physics = PhysicsWorld.Of(World);
        physics.AttachCollider(this);
    }

    protected override void OnDisable()
    {
        physics?.DetachCollider(this, reattachElsewhere: false);
    }

    internal static float Positive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "A collider's size must be a positive number.");
        }

        return value;
    }
}
