using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Raylib.Graphics;

namespace Orvex.EndToEnd.Tests.Backend;

public class MirrorZTests
{
    [Fact]
    public void TheModelMatrixPlacesVerticesWhereTheEngineHasThemMirrored()
    {
        Matrix4x4 localToWorld = Matrix4x4.CreateScale(2f, 1f, 0.5f)
            * Matrix4x4.CreateFromQuaternion(MathX.Euler(20f, 35f, -10f))
            * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        Matrix4x4 raylib = MirrorZ.ModelMatrix(localToWorld);

        foreach (Vector3 vertex in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -1f, 2f) })
        {
            // Raylib multiplies column vectors, so its matrix is the transpose of a System.Numerics one.
            Vector3 drawn = Vector3.Transform(vertex, Matrix4x4.Transpose(raylib));
            Vector3 expected = MirrorZ.Point(Vector3.Transform(vertex, localToWorld));
            Assert.True(Vector3.Distance(expected, drawn) < 1e-5f, $"{vertex}: expected {expected}, got {drawn}");
        }

        Assert.Equal(new Vector3(1f, 2f, -3f), new Vector3(raylib.M14, raylib.M24, raylib.M34));
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 5f, true)]    // looking along +z, a point at +x is on the right
    [InlineData(0f, -1f, 0f, 5f, false)]
    [InlineData(90f, 0f, 0f, -5f, true)]  // yawed 90° to face +x, a point at -z is on the right
    [InlineData(90f, 0f, 0f, 5f, false)]
    public void TheMirroredCameraSeesTheSamePicture(float yaw, float x, float y, float z, bool onTheRight)
    {
        Quaternion rotation = MathX.Euler(0f, yaw, 0f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 point = forward * 10f + new Vector3(x, y, z) * 0.1f;

        // Raylib's view is right-handed, as System.Numerics' look-at is.
        Matrix4x4 view = Matrix4x4.CreateLookAt(Vector3.Zero, MirrorZ.Direction(forward), MirrorZ.Direction(up));
        Vector3 seen = Vector3.Transform(MirrorZ.Point(point), view);

        Assert.True(seen.Z < 0f, "the point is in front of the camera");
        Assert.Equal(onTheRight, seen.X > 0f);
    }
}
