/*
 * Compares the ExactOverlap answers for boxes and balls with Jitter's NarrowPhase on 3000 random
 * pairs for each of the four pairings. The helpers draw sizes and rotations from one seeded
 * generator, so a failing case comes back under the same number. Where the two answers differ, the
 * distance between the shapes decides whether the case is close enough to touching to be excused.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Orvex.Engine.Physics;

namespace Orvex.Engine.Tests.Physics;

/// <summary>The closed-form ball and box overlap tests agree with Jitter's general test on random poses.</summary>
public class ExactOverlapTests
{
    [Theory]
    [InlineData(0)] // box against box
    [InlineData(1)] // ball against box
    [InlineData(2)] // box against ball
    [InlineData(3)] // ball against ball
    public void TheClosedFormAnswersMatchJittersSupportMapTestAwayFromTouching(int pairing)
    {
        var f = new PhysicsFixture();
        var owner = f.StaticBox(Vector3.Zero, Vector3.One);
        var random = new Random(pairing + 11);
        int overlapping = 0;
        for (int i = 0; i < 3000; i++)
        {
            RigidBodyShape a = pairing is 0 or 2 ? Box(owner, random) : Ball(owner, random);
            RigidBodyShape b = pairing is 0 or 1 ? Box(owner, random) : Ball(owner, random);
            var orientationA = RandomRotation(random).ToJ();
            var orientationB = RandomRotation(random).ToJ();
            // The first shape stays at the origin because the relative place is what matters; the
            // second lies within 2 of it along each axis.
            var positionA = JVector.Zero;
            var positionB = new Vector3(Next(random, 2f), Next(random, 2f), Next(random, 2f)).ToJ();

            bool closedForm = ExactOverlap.Shapes(a, orientationA, positionA, b, orientationB, positionB);
            bool general = NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
            if (closedForm != general)
            {
                // Near touching, rounding can tip either answer, so a disagreement passes if the
                // shapes are less than 0.002 apart.
                NarrowPhase.Distance(in a, in b, in orientationA, in orientationB, in positionA, in positionB, out _, out _, out _, out float distance);
                Assert.True(MathF.Abs(distance) < 2e-3f, $"case {i}: closed form {closedForm}, Jitter {general}, {distance} apart");
            }

            overlapping += general ? 1 : 0;
        }

        // Both answers must come up in at least a tenth of the 3000 cases, or agreement would
        // prove little.
        Assert.InRange(overlapping, 300, 2700); // both answers were exercised
    }

    private static float Next(Random random, float range) => (float)((random.NextDouble() * 2.0 - 1.0) * range);

    /// <summary>
    /// The 0.01 added to w keeps four draws of zero from giving a quaternion of zero length, which
    /// cannot be normalised.
    /// </summary>
    private static Quaternion RandomRotation(Random random) =>
        Quaternion.Normalize(new Quaternion(Next(random, 1f), Next(random, 1f), Next(random, 1f), Next(random, 1f) + 0.01f));

    private static RigidBodyShape Box(Collider owner, Random random) =>
        new ColliderBoxShape(owner, 0.2f + (float)random.NextDouble() * 2f, 0.2f + (float)random.NextDouble() * 2f, 0.2f + (float)random.NextDouble() * 2f);

    private static RigidBodyShape Ball(Collider owner, Random random) => new ColliderSphereShape(owner, 0.1f + (float)random.NextDouble() * 1.2f);
}
