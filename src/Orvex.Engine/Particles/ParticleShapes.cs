/*
 * Turns shape settings into one random birth point and heading per call, keeping no state.
 * ParticleSystem.Emit calls Sample for each new particle and scales the direction by start speed,
 * so a non-unit direction would alter speed. Changing the number or order of random draws changes
 * what a seeded world emits.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;

namespace Orvex.Engine.Particles;

/// <summary>Picks a new particle's place and first direction (unit length) in the system's own space.</summary>
internal static class ParticleShapes
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static void Sample(in ParticleShape shape, RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (shape.Type)
        {
            case ParticleShapeType.Sphere:
                SampleSphere(shape.Radius, random, out position, out direction);
                break;
            case ParticleShapeType.Cone:
                SampleCone(shape.Radius, shape.Angle, random, out position, out direction);
                break;
            case ParticleShapeType.Box:
                Vector3 size = shape.BoxSize;
                position = new Vector3(
                    random.Range(-0.5f, 0.5f) * size.X,
                    random.Range(-0.5f, 0.5f) * size.Y,
                    random.Range(-0.5f, 0.5f) * size.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                // Point lands here, as does any undefined enum value.
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }
    }

    private static void SampleSphere(float radius, RandomSource random, out Vector3 position, out Vector3 direction)
    {
        Vector3 inside = random.InsideUnitSphere;
        float length = inside.Length();
        // Length is tested before scaling by radius, so a zero radius still yields varied
        // headings; near the centre, a fresh direction avoids dividing by almost zero.
        direction = length > 1e-5f ? inside / length : random.OnUnitSphere;
        position = inside * radius;
    }

    /// <summary>The further out on the base disc, the further the direction leans out, up to the angle at the rim.</summary>
    private static void SampleCone(float radius, float angle, RandomSource random, out Vector3 position, out Vector3 direction)
    {
        Vector2 onDisc = random.InsideUnitCircle;
        position = new Vector3(onDisc * radius, 0f);
        // The clamp keeps the tangent finite near 90 degrees. At 45 the spread is 1: a rim point
        // leans 45 degrees, a halfway point about 26.6.
        float spread = MathF.Tan(Math.Clamp(angle, 0f, 89.9f) * DegreesToRadians);
        direction = Vector3.Normalize(new Vector3(onDisc * spread, 1f));
    }
}
