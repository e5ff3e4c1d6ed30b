using System.Numerics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Diagnostics;

/// <summary>
/// One line of the debug drawing, in world space. It is shown until the end of the first frame whose scaled time
/// has reached <see cref="ExpiresAt"/>; with <see cref="DepthTest"/> off, scene objects in front do not hide it.
/// </summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, bool DepthTest, float ExpiresAt);
