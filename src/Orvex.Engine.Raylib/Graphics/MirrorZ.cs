using System.Numerics;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// The boundary between the engine's left-handed world (y up, z forward) and Raylib's right-handed one:
/// z is mirrored, which keeps the picture the same. Raylib also takes matrices transposed against System.Numerics.
/// </summary>
public static class MirrorZ
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// The model matrix Raylib wants for an object whose local-to-world matrix (System.Numerics, row vectors) is
    /// <paramref name="localToWorld"/>: mesh vertices stay as the engine has them, the world is mirrored after.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);
}
