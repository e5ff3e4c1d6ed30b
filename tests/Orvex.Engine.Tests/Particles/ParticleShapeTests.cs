/*
 * Draws many samples straight from ParticleShapes.Sample, with no world or system, and checks the
 * position and direction of each. The source is seeded, so a failure repeats. Checks inside the
 * loops bound what may come out; values gathered across a loop show that the shape really uses its
 * spread.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Particles;

namespace Orvex.Engine.Tests.Particles;

public class ParticleShapeTests
{
    private const int Samples = 500;
    private readonly RandomSource random = new(3);

    [Fact]
    public void APointEmitsFromTheOriginAlongForward()
    {
        var shape = new ParticleShape { Type = ParticleShapeType.Point };
        for (int i = 0; i < Samples; i++)
        {
            ParticleShapes.Sample(shape, random, out Vector3 position, out Vector3 direction);
            Assert.Equal(Vector3.Zero, position);
            Assert.Equal(Vector3.UnitZ, direction);
        }
    }

    [Fact]
    public void ASphereEmitsFromInsideItsRadiusStraightAwayFromTheCentre()
    {
        var shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 2f };
        bool anyBehind = false;
        for (int i = 0; i < Samples; i++)
        {
            ParticleShapes.Sample(shape, random, out Vector3 position, out Vector3 direction);
            Assert.InRange(position.Length(), 0f, 2f + 1e-4f);
            Assert.Equal(1f, direction.Length(), 4);
            // Close to the centre the offset is too short to give a reliable direction once
            // normalised.
            if (position.Length() > 1e-3f)
            {
                Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(position), direction), 3);
            }

            // A quarter of evenly spread directions have Z below -0.5, so 500 draws hit one unless
            // the shape only faces forward.
            anyBehind |= direction.Z < -0.5f;
        }

        Assert.True(anyBehind, "a sphere emits all around");
    }

    /// <summary>
    /// A zero radius shrinks the base disc to a point, and a zero angle leaves forward as the only
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(25f, 1f)]
    [InlineData(60f, 0f)]
    [InlineData(0f, 0.5f)]
    public void AConeEmitsFromItsBaseDiscWithinItsAngleOfForward(float angle, float radius)
    {
        var shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = angle, Radius = radius };
        float widest = 0f;
        for (int i = 0; i < Samples; i++)
        {
            ParticleShapes.Sample(shape, random, out Vector3 position, out Vector3 direction);
            Assert.Equal(0f, position.Z);
            Assert.InRange(new Vector2(position.X, position.Y).Length(), 0f, radius + 1e-4f);
            Assert.Equal(1f, direction.Length(), 4);
            // Rounding can lift Z just past 1, where Acos gives NaN, hence the clamp.
            float offForward = MathF.Acos(Math.Clamp(direction.Z, -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(offForward, 0f, angle + 0.01f);
            widest = MathF.Max(widest, offForward);
        }

        // For 25 degrees the widest must reach 20; the upper bound alone would also pass if every
        // direction were forward.
        Assert.True(widest >= angle * 0.8f, $"the widest direction was {widest} degrees off forward");
    }

    [Fact]
    public void ABoxEmitsFromInsideItsSizeAlongForward()
    {
        var shape = new ParticleShape { Type = ParticleShapeType.Box, BoxSize = new Vector3(2f, 4f, 6f) };
        for (int i = 0; i < Samples; i++)
        {
            ParticleShapes.Sample(shape, random, out Vector3 position, out Vector3 direction);
            // BoxSize is the full extent centred on the origin, so 2, 4, 6 allows 1, 2 and 3 to
            // either side.
            Assert.InRange(position.X, -1f, 1f);
            Assert.InRange(position.Y, -2f, 2f);
            Assert.InRange(position.Z, -3f, 3f);
            Assert.Equal(Vector3.UnitZ, direction);
        }
    }
}
