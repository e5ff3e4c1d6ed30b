using System.Numerics;

namespace Orvex.Engine.Rendering.Fracture;

/// <summary>
/// One face of a <see cref="ConvexCell"/>: a flat convex polygon with its corners in order round its edge, the
/// outward normal of its plane, and where it came from: <see cref="OuterSource"/> for the prop's own surface,
/// otherwise the index of the cell on the other side of the cut.
/// </summary>
internal sealed class CellFace
{
    public const int OuterSource = -1;

    public CellFace(Vector3[] corners, Vector3 normal, int source)
    {
        Corners = corners;
        Normal = normal;
        Source = source;
    }

    public Vector3[] Corners { get; }
    public Vector3 Normal { get; }
    public int Source { get; }
    public bool IsOuter => Source == OuterSource;

    public float Area()
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 1; i + 1 < Corners.Length; i++)
        {
            sum += Vector3.Cross(Corners[i] - Corners[0], Corners[i + 1] - Corners[0]);
        }

        return sum.Length() * 0.5f;
    }
}

/// <summary>
/// A convex solid kept as its faces, cut by planes: <see cref="Clip"/> keeps the part behind a plane and closes the
/// cut with a new face. The faces remember whether they belong to the prop's surface or to a cut.
/// </summary>
internal sealed class ConvexCell
{
    private readonly List<CellFace> faces;

    public ConvexCell(List<CellFace> faces)
    {
        this.faces = faces;
    }

    public IReadOnlyList<CellFace> Faces => faces;

    public bool IsEmpty => faces.Count < 4;

    /// <summary>
    /// The part of this cell where <c>dot(normal, x) &lt;= offset</c>; the cut face gets <paramref name="source"/>.
    /// <paramref name="epsilon"/> is the distance under which a corner counts as lying on the plane.
    /// </summary>
    public ConvexCell Clip(Vector3 normal, float offset, int source, float epsilon)
    {
        bool anyOutside = false, anyInside = false;
        foreach (CellFace face in faces)
        {
            foreach (Vector3 corner in face.Corners)
            {
                float distance = Vector3.Dot(normal, corner) - offset;
                anyOutside |= distance > epsilon;
                anyInside |= distance < -epsilon;
            }
        }

        if (!anyOutside)
        {
            return this;
        }

        if (!anyInside)
        {
            return new ConvexCell([]);
        }

        var kept = new List<CellFace>(faces.Count + 1);
        var onPlane = new List<Vector3>();
        var polygon = new List<Vector3>();
        foreach (CellFace face in faces)
        {
            polygon.Clear();
            Vector3[] corners = face.Corners;
            for (int i = 0; i < corners.Length; i++)
            {
                Vector3 a = corners[i], b = corners[(i + 1) % corners.Length];
                float da = Vector3.Dot(normal, a) - offset;
                float db = Vector3.Dot(normal, b) - offset;
                if (da <= epsilon)
                {
                    polygon.Add(a);
                    if (da >= -epsilon)
                    {
                        onPlane.Add(a);
                    }
                }

                bool crosses = (da < -epsilon && db > epsilon) || (da > epsilon && db < -epsilon);
                if (crosses)
                {
                    Vector3 cut = Vector3.Lerp(a, b, da / (da - db));
                    polygon.Add(cut);
                    onPlane.Add(cut);
                }
            }

            Vector3[] clipped = WithoutRepeats(polygon, epsilon);
            if (clipped.Length >= 3)
            {
                kept.Add(new CellFace(clipped, face.Normal, face.Source));
            }
        }

        Vector3[] cap = OrderRound(WithoutRepeats(onPlane, epsilon), normal);
        if (cap.Length >= 3)
        {
            kept.Add(new CellFace(cap, normal, source));
        }

        return new ConvexCell(kept);
    }

    /// <summary>Volume and centre of mass, from tetrahedra fanned out of the mean corner.</summary>
    public (float Volume, Vector3 Centroid) MassProperties()
    {
        Vector3 reference = MeanCorner();
        float volume = 0f;
        Vector3 weighted = Vector3.Zero;
        foreach (CellFace face in faces)
        {
            Vector3[] c = face.Corners;
            for (int i = 1; i + 1 < c.Length; i++)
            {
                float v = MathF.Abs(Vector3.Dot(c[0] - reference, Vector3.Cross(c[i] - reference, c[i + 1] - reference))) / 6f;
                volume += v;
                weighted += v * (reference + c[0] + c[i] + c[i + 1]) * 0.25f;
            }
        }

        return (volume, volume > 0f ? weighted / volume : reference);
    }

    /// <summary>The distinct corners of the cell.</summary>
    public Vector3[] DistinctCorners(float epsilon)
    {
        var all = new List<Vector3>();
        foreach (CellFace face in faces)
        {
            all.AddRange(face.Corners);
        }

        return WithoutRepeats(all, epsilon, wrap: false);
    }

    /// <summary>Whether <paramref name="point"/> lies inside, at most <paramref name="epsilon"/> in front of any face.</summary>
    public bool Contains(Vector3 point, float epsilon)
    {
        foreach (CellFace face in faces)
        {
            if (Vector3.Dot(face.Normal, point - face.Corners[0]) > epsilon)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far <paramref name="point"/> (inside) lies from the nearest outer face's plane.</summary>
    public float DepthBelowSurface(Vector3 point)
    {
        float depth = float.MaxValue;
        foreach (CellFace face in faces)
        {
            if (face.IsOuter)
            {
                depth = MathF.Min(depth, -Vector3.Dot(face.Normal, point - face.Corners[0]));
            }
        }

        return depth;
    }

    private Vector3 MeanCorner()
    {
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (CellFace face in faces)
        {
            foreach (Vector3 corner in face.Corners)
            {
                sum += corner;
                count++;
            }
        }

        return count > 0 ? sum / count : Vector3.Zero;
    }

    private static Vector3[] WithoutRepeats(List<Vector3> points, float epsilon, bool wrap = true)
    {
        float limit = epsilon * epsilon * 4f;
        var result = new List<Vector3>(points.Count);
        foreach (Vector3 point in points)
        {
            bool repeat = false;
            if (wrap)
            {
                repeat = result.Count > 0 && Vector3.DistanceSquared(result[^1], point) <= limit;
            }
            else
            {
                foreach (Vector3 existing in result)
                {
                    if (Vector3.DistanceSquared(existing, point) <= limit)
                    {
                        repeat = true;
                        break;
                    }
                }
            }

            if (!repeat)
            {
                result.Add(point);
            }
        }

        if (wrap)
        {
            while (result.Count > 1 && Vector3.DistanceSquared(result[0], result[^1]) <= limit)
            {
                result.RemoveAt(result.Count - 1);
            }
        }

        return [.. result];
    }

    /// <summary>
    /// Orders points lying in one plane round their middle, clockwise seen from in front of the plane (the
    /// engine's front-face winding), dropping repeats that were not next to each other.
    /// </summary>
    private static Vector3[] OrderRound(Vector3[] points, Vector3 normal)
    {
        if (points.Length < 3)
        {
            return points;
        }

        var distinct = new List<Vector3>(points.Length);
        foreach (Vector3 point in points)
        {
            bool repeat = false;
            foreach (Vector3 existing in distinct)
            {
                if (Vector3.DistanceSquared(existing, point) < 1e-12f)
                {
                    repeat = true;
                    break;
                }
            }

            if (!repeat)
            {
                distinct.Add(point);
            }
        }

        Vector3 middle = Vector3.Zero;
        foreach (Vector3 point in distinct)
        {
            middle += point;
        }

        middle /= distinct.Count;
        Vector3 u = Vector3.Normalize(MathF.Abs(normal.Y) < 0.9f ? Vector3.Cross(normal, Vector3.UnitY) : Vector3.Cross(normal, Vector3.UnitX));
        Vector3 v = Vector3.Cross(normal, u);
        var angles = new float[distinct.Count];
        var ordered = distinct.ToArray();
        for (int i = 0; i < ordered.Length; i++)
        {
            Vector3 d = ordered[i] - middle;
            angles[i] = MathF.Atan2(Vector3.Dot(d, v), Vector3.Dot(d, u));
        }

        Array.Sort(angles, ordered);
        // Make the winding match the engine's front face: cross(b - a, c - a) along the normal.
        Vector3 front = Vector3.Zero;
        for (int i = 1; i + 1 < ordered.Length; i++)
        {
            front += Vector3.Cross(ordered[i] - ordered[0], ordered[i + 1] - ordered[0]);
        }

        if (Vector3.Dot(front, normal) < 0f)
        {
            Array.Reverse(ordered);
        }

        return ordered;
    }
}
