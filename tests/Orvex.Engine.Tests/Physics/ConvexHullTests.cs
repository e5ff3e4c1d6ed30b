/*
 * Checks a convex hull collider against Jitter's own point cloud shape built from the same points,
 * which PointCloudOf makes as the reference. One test compares mass, centre, inertia and support
 * through the collider's CreateShape at several scales, another compares the world bounds of a
 * turned and stretched object. A third drops copies of a template on a floor and looks at where
 * their corners come to rest, and the last feeds in points without volume. The Near helpers carry
 * the numeric comparisons with the reference, and the tolerances are chosen by the caller.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Physics;

/// <summary>
/// A convex hull is measured once and its copies reuse the measure: the mass, inertia, support and box a body gets
/// from it must be those the physics would measure itself for the same points, at any scale of the object.
/// </summary>
public class ConvexHullTests
{
    /// <summary>A lopsided wedge with a point inside, off the origin: no symmetry hides a wrong axis or sign.</summary>
    private static readonly Vector3[] Wedge =
    [
        new(-0.4f, -0.3f, -0.5f), new(0.6f, -0.3f, -0.5f), new(-0.4f, 0.5f, -0.5f), new(0.1f, -0.3f, 0.7f),
        new(0.5f, 0.2f, 0.4f), new(-0.3f, 0.4f, 0.5f), new(0.05f, 0.05f, 0.05f),
    ];

    /// <summary>
    /// Covers the unscaled case, where the results must match exactly, a mixed stretch and squash,
    /// an even shrink and a stretch along one axis.
    /// </summary>
    public static TheoryData<float, float, float> Scales => new()
    {
        { 1f, 1f, 1f },
        { 2f, 1f, 0.5f },
        { 0.3f, 0.3f, 0.3f },
        { 1f, 3f, 1f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void MassCentreInertiaAndSupportAreThoseOfThePhysicsOwnPointCloudAtEveryScale(float x, float y, float z)
    {
        var scale = new Vector3(x, y, z);
        var f = new PhysicsFixture();
        var collider = f.World.CreateGameObject("Rock").AddComponent<ConvexHullCollider>();
        collider.Points = Wedge;
        // The shape is asked for with the scale directly, so the object's own transform keeps its
        // default and plays no part in the comparison.
        var shape = (RigidBodyShape)collider.CreateShape(scale);
        var reference = PointCloudOf(Wedge, scale);

        shape.CalculateMassInertia(out var inertia, out var centre, out var mass);
        reference.CalculateMassInertia(out var expectedInertia, out var expectedCentre, out var expectedMass);
        // The physics measures the stretched solid afresh, by sampling: a few parts in a thousand apart at most.
        float tolerance = scale == Vector3.One ? 0f : 0.01f;
        // A tolerance of 0 at unit scale demands exact equality; at other scales the mass may be
        // off by one percent of the expected mass.
        Near(expectedMass, mass, tolerance * expectedMass);
        // The cube root of a mass at even density grows like a length, so the allowed error of the
        // centre follows the size of the solid. A mass of 0.027 gives 0.3, hence an error of up to
        // 0.003.
        float size = MathF.Cbrt(expectedMass);
        Near(expectedCentre, centre, tolerance * size);
        // The errors are measured against the sum of the diagonal, because an off-diagonal term
        // can lie near zero, where a share of its own value would leave no room for rounding.
        float inertiaScale = expectedInertia.M11 + expectedInertia.M22 + expectedInertia.M33;
        Near(expectedInertia.M11, inertia.M11, tolerance * inertiaScale);
        Near(expectedInertia.M22, inertia.M22, tolerance * inertiaScale);
        Near(expectedInertia.M33, inertia.M33, tolerance * inertiaScale);
        Near(expectedInertia.M12, inertia.M12, tolerance * inertiaScale);
        Near(expectedInertia.M13, inertia.M13, tolerance * inertiaScale);
        Near(expectedInertia.M23, inertia.M23, tolerance * inertiaScale);

        // Two directions run along axes and three are skewed with mixed signs, so that different
        // corners of the wedge answer and a swapped or flipped axis shows.
        var directions = new[] { Vector3.UnitX, -Vector3.UnitY, new(1f, 1f, -1f), new(-0.2f, 0.9f, 0.4f), new(0.3f, -0.5f, 0.8f) };
        foreach (var direction in directions)
        {
            var d = Vector3.Normalize(direction).ToJ();
            shape.SupportMap(in d, out var support);
            reference.SupportMap(in d, out var expected);
            // Support points are corners multiplied by the scale, not sampled values, so the tight
            // absolute limit holds at the stretched scales too.
            Near(expected, support, 1e-5f);
        }
    }

    [Fact]
    public void ATurnedHullsBoundsHoldEveryTurnedCornerAndAreNoLargerThanTheTurnedBoxOfThePoints()
    {
        var f = new PhysicsFixture();
        var rock = f.World.CreateGameObject("Rock");
        rock.Transform.Position = new Vector3(3f, 2f, -1f);
        rock.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.4f, 1.1f);
        rock.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        var collider = rock.AddComponent<ConvexHullCollider>();
        collider.Points = Wedge;

        var bounds = collider.Bounds;
        foreach (var corner in Wedge)
        {
            var world = rock.Transform.TransformPoint(corner);
            // If no component of the corner lies below bounds.Min, the componentwise minimum of
            // the two is bounds.Min itself, and likewise for the maximum. The comparison has no
            // tolerance: a corner outside by a rounding error fails.
            Assert.True(Vector3.Min(world, bounds.Min) == bounds.Min && Vector3.Max(world, bounds.Max) == bounds.Max, $"{world} lies in {bounds.Min}..{bounds.Max}");
        }

        // The reference has no scale of its own, so the scale goes into its points, while rotation
        // and position are handed to the box calculation.
        var reference = PointCloudOf(Wedge, rock.Transform.LossyScale);
        var orientation = rock.Transform.Rotation.ToJ();
        var position = rock.Transform.Position.ToJ();
        reference.CalculateBoundingBox(in orientation, in position, out var expected);
        // Holding the corners would also be true of a box that is too large; matching the
        // reference on both ends shows that it is tight.
        Near(expected.Min, bounds.Min.ToJ(), 1e-4f);
        Near(expected.Max, bounds.Max.ToJ(), 1e-4f);
    }

    [Fact]
    public void CopiesOfATemplateShareItsHullAndTheirHullBodiesTumbleAndComeToRestOnTheFloor()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var template = f.World.CreateTemplate("Rock");
        template.AddComponent<RigidBody>().Mass = 3f;
        template.AddComponent<ConvexHullCollider>().Points = Wedge;
        var hull = template.GetComponent<ConvexHullCollider>()!.Hull;

        var rocks = new List<RigidBody>();
        for (int i = 0; i < 3; i++)
        {
            // The wedge reaches at most 0.84 from its origin, so copies 2 apart start clear of one
            // another. Each gets its own height and turn: the third starts at (4, 3.5, 0) with a
            // yaw of 2 and a pitch of 1 radian.
            var copy = EngineObject.Instantiate(template, new Vector3(i * 2f, 1.5f + i, 0f), Quaternion.CreateFromYawPitchRoll(i, 0.5f * i, 0.3f));
            Assert.Same(hull, copy.GetComponent<ConvexHullCollider>()!.Hull);
            rocks.Add(copy.GetComponent<RigidBody>()!);
        }

        f.Seconds(4f);
        foreach (var rock in rocks)
        {
            // A body that has not yet fallen asleep still passes if it barely moves.
            Assert.True(rock.IsSleeping || rock.Velocity.Length() < 0.05f, $"{rock.Name} rests");
            float lowest = float.PositiveInfinity;
            foreach (var corner in Wedge)
            {
                lowest = MathF.Min(lowest, rock.Transform.TransformPoint(corner).Y);
            }

            // The floor's top is at y = 0, so the lowest corner may sink in by 0.05 or hover by
            // 0.02. A body resting on a wrong hull would fall outside this range.
            Assert.InRange(lowest, -0.05f, 0.02f);
        }
    }

    /// <summary>
    /// The cases are three points, which make a triangle at best, five points in the plane z = 0,
    /// and four points of which one has a NaN coordinate.
    /// </summary>
    public static TheoryData<Vector3[]> NoSolids => new()
    {
        new Vector3[] { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f) },
        new Vector3[] { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(0.5f, 0.2f, 0f) },
        new Vector3[] { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, float.NaN) },
    };

    [Theory]
    [MemberData(nameof(NoSolids))]
    public void PointsThatSpanNoSolidAreRefusedWhenGiven(Vector3[] points)
    {
        var f = new PhysicsFixture();
        var collider = f.World.CreateGameObject("Flat").AddComponent<ConvexHullCollider>();
        // The setter itself must throw, before a shape is asked for, and the hull must still be
        // null afterwards.
        Assert.Throws<ArgumentException>(() => collider.Points = points);
        Assert.Null(collider.Hull);
    }

    private static PointCloudShape PointCloudOf(Vector3[] points, Vector3 scale)
    {
        // The scaled points go into a new array, because the tests share the static Wedge and must
        // find it unchanged.
        var scaled = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            scaled[i] = (points[i] * scale).ToJ();
        }

        // A zero shift leaves the cloud where its points lie, so its centre of mass stays off the
        // origin and can be compared.
        return new PointCloudShape(scaled) { Shift = JVector.Zero };
    }

    /// <summary>
    /// A NaN on either side fails, since a comparison with NaN is false.
    /// </summary>
    private static void Near(float expected, float actual, float tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual} (±{tolerance})");

    private static void Near(JVector expected, JVector actual, float tolerance)
    {
        Near(expected.X, actual.X, tolerance);
        Near(expected.Y, actual.Y, tolerance);
        Near(expected.Z, actual.Z, tolerance);
    }
}
