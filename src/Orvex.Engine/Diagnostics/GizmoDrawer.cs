using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Diagnostics;

/// <summary>
/// Editor gizmos: lines in the current <see cref="Color"/> that objects draw to show their shape or range. They
/// are a developer option, off by default and switched with the console command "ToggleGizmos"; while off, the
/// drawing calls do nothing. Gizmo lines last the frame they are drawn in and hide behind scene objects.
/// </summary>
public sealed class GizmoDrawer
{
    public const string ToggleCommand = "ToggleGizmos";

    private readonly DebugDraw debug;

    internal GizmoDrawer(DebugDraw debug)
    {
        this.debug = debug;
    }

    /// <summary>Whether gizmos are drawn; off by default.</summary>
    public bool Enabled { get; set; }

    /// <summary>The colour of the lines drawn next; white at first.</summary>
    public Color Color { get; set; } = Color.White;

    public void DrawLine(Vector3 from, Vector3 to)
    {
        if (Enabled)
        {
            debug.DrawLine(from, to, Color);
        }
    }

    public void DrawRay(Vector3 from, Vector3 direction) => DrawLine(from, from + direction);

    [ConsoleCommand(ToggleCommand)]
    private string Toggle()
    {
        Enabled = !Enabled;
        return Enabled ? "Gizmos on" : "Gizmos off";
    }
}
