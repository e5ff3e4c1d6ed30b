using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;

namespace Orvex.Common;

/// <summary>Shapes made of editor gizmo lines; each leaves the gizmo colour as it found it.</summary>
public static class GizmosExt
{
    /// <summary>
    /// A quad through the box's opposite corners <paramref name="origin"/> ± <paramref name="size"/>/2 and the two
    /// corners a width along x from them (for a flat box, its outline).
    /// </summary>
    public static void DrawBox(this GizmoDrawer gizmos, Vector3 origin, Vector3 size, Color color)
    {
        Color previous = gizmos.Color;
        gizmos.Color = color;
        Vector3 low = origin - (size * 0.5f);
        Vector3 high = origin + (size * 0.5f);
        var width = new Vector3(size.X, 0f, 0f);
        gizmos.DrawLine(low, low + width);
        gizmos.DrawLine(low + width, high);
        gizmos.DrawLine(high, high - width);
        gizmos.DrawLine(high - width, low);
        gizmos.Color = previous;
    }
}
