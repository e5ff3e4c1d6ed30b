using System.Numerics;

namespace Orvex.Engine.Rendering.Fracture;

/// <summary>The kinds of convex prop the fracture generator can break.</summary>
public enum FractureShapeKind
{
    /// <summary>A box of the given width, height and depth.</summary>
    Box = 0,

    /// <summary>An upright barrel: a many-sided prism wider at its middle than at its ends.</summary>
    Barrel = 1,

    /// <summary>An upright many-sided prism, tall and thin.</summary>
    Pillar = 2,
}

/// <summary>
/// A convex prop's solid, centred on the origin: its kind, its outer size (width x, height y, depth z) and, for the
/// round kinds, the number of sides round the y axis.
/// </summary>
public readonly record struct FractureShape(FractureShapeKind Kind, Vector3 Size, int Sides = 10)
{
    /// <summary>Share of a barrel's radius its two ends keep (its middle has the whole radius).</summary>
    public const float BarrelEndRadius = 0.82f;

    public static FractureShape Box(Vector3 size) => new(FractureShapeKind.Box, size, 4);

    public static FractureShape Barrel(float diameter, float height, int sides = 10) =>
        new(FractureShapeKind.Barrel, new Vector3(diameter, height, diameter), sides);

    public static FractureShape Pillar(float diameter, float height, int sides = 8) =>
        new(FractureShapeKind.Pillar, new Vector3(diameter, height, diameter), sides);

    /// <summary>What is wrong with the shape, or null when it can be built.</summary>
    public string? Problem()
    {
        if (!(Size.X > 0f && Size.Y > 0f && Size.Z > 0f) || !float.IsFinite(Size.X + Size.Y + Size.Z))
        {
            return $"a {Kind} needs a positive, finite size, not {Size}";
        }

        if (Kind != FractureShapeKind.Box && Sides is < 3 or > 64)
        {
            return $"a {Kind} needs 3 to 64 sides, not {Sides}";
        }

        return null;
    }

    /// <summary>The solid as a cell whose faces are all outer.</summary>
    internal ConvexCell BuildCell()
    {
        return Kind switch
        {
            FractureShapeKind.Box => BoxCell(Size * 0.5f),
            FractureShapeKind.Barrel => RingsCell([-Size.Y * 0.5f, 0f, Size.Y * 0.5f], [BarrelEndRadius, 1f, BarrelEndRadius]),
            _ => RingsCell([-Size.Y * 0.5f, Size.Y * 0.5f], [1f, 1f]),
        };
    }

    private static ConvexCell BoxCell(Vector3 h)
    {
        var faces = new List<CellFace>(6);
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 normal in normals)
        {
            Vector3 u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(normal, u);
            Vector3 centre = normal * h, du = u * h, dv = v * h;
            faces.Add(new CellFace([centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv], normal, CellFace.OuterSource));
        }

        return new ConvexCell(faces);
    }

    /// <summary>Rings of <see cref="Sides"/> corners at the given heights and radius shares, joined by flat sides and closed by two caps.</summary>
    private ConvexCell RingsCell(float[] heights, float[] radiusShares)
    {
        float rx = Size.X * 0.5f, rz = Size.Z * 0.5f;
        var rings = new Vector3[heights.Length][];
        for (int r = 0; r < heights.Length; r++)
        {
            rings[r] = new Vector3[Sides];
            for (int s = 0; s < Sides; s++)
            {
                float angle = MathF.Tau * s / Sides;
                rings[r][s] = new Vector3(MathF.Cos(angle) * rx * radiusShares[r], heights[r], MathF.Sin(angle) * rz * radiusShares[r]);
            }
        }

        var faces = new List<CellFace>(Sides * (heights.Length - 1) + 2);
        for (int r = 0; r + 1 < heights.Length; r++)
        {
            for (int s = 0; s < Sides; s++)
            {
                int n = (s + 1) % Sides;
                Vector3[] quad = [rings[r][s], rings[r][n], rings[r + 1][n], rings[r + 1][s]];
                Vector3 normal = Vector3.Normalize(Vector3.Cross(quad[1] - quad[0], quad[2] - quad[0]));
                Vector3 middle = (quad[0] + quad[1] + quad[2] + quad[3]) * 0.25f;
                if (Vector3.Dot(normal, middle - new Vector3(0f, middle.Y, 0f)) < 0f)
                {
                    normal = -normal;
                }

                faces.Add(new CellFace(quad, normal, CellFace.OuterSource));
            }
        }

        faces.Add(new CellFace(rings[^1], Vector3.UnitY, CellFace.OuterSource));
        faces.Add(new CellFace(rings[0], -Vector3.UnitY, CellFace.OuterSource));
        return new ConvexCell(faces);
    }
}
