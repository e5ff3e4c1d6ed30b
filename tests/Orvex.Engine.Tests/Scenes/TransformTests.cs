/*
 * Checks the transform maths and hierarchy against hand-worked values: Euler angles and axes,
 * parent and child space, reparenting, sibling order, LookAt, Rotate and Translate. The space is
 * left-handed, with X right, Y up and Z forward, and a yaw of 90° takes forward from +Z to +X.
 * Each test builds its own world, so no state passes between them. Floating-point results go
 * through AssertClose for vectors and AssertSameRotation for quaternions, never through exact
 * equality.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Sine and cosine of 45°, half the square root of 2, for the row that yaws by 45°.
    /// </summary>
    private const float H = 0.70710677f;

    /// <summary>
    /// Euler angles (x, y, z) and the forward, right and up axes they give. Rows with two angles tell the composition
    /// order apart: z applies first, then x, then y. Positive yaw turns forward towards right, positive pitch looks down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, /*F*/ 0, 0, 1, /*R*/ 1, 0, 0, /*U*/ 0, 1, 0)]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 0, -1, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, -1, 0, 1, 0, 0, 0, 0, 1)]
    [InlineData(0, 0, 90, 0, 0, 1, 0, 1, 0, -1, 0, 0)]
    [InlineData(90, 90, 0, 0, -1, 0, 0, 0, -1, 1, 0, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0, 0, 0, 1)]
    [InlineData(90, 0, 90, 0, -1, 0, 0, 0, 1, -1, 0, 0)]
    [InlineData(0, 45, 0, H, 0, H, H, 0, -H, 0, 1, 0)]
    [InlineData(-30, 200, 10, float.NaN, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void EulerAnglesGiveTheAxesAndRoundTrip(
        float x, float y, float z,
        float fx, float fy, float fz,
        float rx, float ry, float rz,
        float ux, float uy, float uz)
    {
        var world = TestWorlds.Create(out _);
        var transform = world.CreateGameObject("t").Transform;
        transform.EulerAngles = new Vector3(x, y, z);
        var rotation = transform.Rotation;

        // NaN in fx marks a row without worked axes, which only takes the round-trip checks below.
        // It needs IsNaN because NaN does not equal itself.
        if (!float.IsNaN(fx))
        {
            AssertClose(new Vector3(fx, fy, fz), transform.Forward);
            AssertClose(new Vector3(rx, ry, rz), transform.Right);
            AssertClose(new Vector3(ux, uy, uz), transform.Up);
        }

        // Reading the angles back gives the same rotation (the angles themselves may differ at ±90° pitch).
        AssertSameRotation(rotation, MathX.Euler(transform.EulerAngles));
        // The left-handed look rotation built from forward and up is the same rotation again.
        AssertSameRotation(rotation, MathX.LookRotation(transform.Forward, transform.Up));
        // In this left-handed space up × forward gives right: (0, 1, 0) × (0, 0, 1) = (1, 0, 0).
        // The opposite order would give left.
        AssertClose(Vector3.Cross(transform.Up, transform.Forward), transform.Right);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 0, 300)]
    public void EulerAnglesAwayFromStraightUpOrDownReadBackUnchanged(float x, float y, float z)
    {
        // Angles come back in the 0 to 360 range, so a pitch of 350 must read as 350 and not as
        // -10. The rows stay clear of ±90° pitch, where several angle sets describe one rotation.
        var angles = MathX.ToEuler(MathX.Euler(x, y, z));

        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    [Fact]
    public void YawMatchesTheAxisAngleConvention()
    {
        foreach (float degrees in new[] { 30f, 90f, 135f, -60f })
        {
            float a = degrees * MathX.Deg2Rad;
            // Turning +Z about Y by a gives (sin a, 0, cos a): 90° ends at (1, 0, 0) and -60° at
            // about (-0.866, 0, 0.5). This ties MathX.Euler to the sign convention of
            // System.Numerics.
            var turned = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a));
            AssertClose(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)), turned);
            AssertSameRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), MathX.Euler(0, degrees, 0));
        }
    }

    /// <summary>
    /// Parent at (10, 0, 0) turned 90° right and scaled by 2; the child's local values and the world values they give.
    /// </summary>
    [Theory]
    [InlineData(/*local*/ 0, 0, 1, /*yaw*/ 0, /*world*/ 12, 0, 0, /*forward*/ 1, 0, 0)]
    [InlineData(1, 0, 0, 0, 10, 0, -2, 1, 0, 0)]
    [InlineData(0, 1, 0, 90, 10, 2, 0, 0, 0, -1)]
    [InlineData(0, 0, -1, -90, 8, 0, 0, 0, 0, 1)]
    public void ChildWorldValuesComeThroughItsParent(
        float lx, float ly, float lz, float localYaw,
        float wx, float wy, float wz,
        float fx, float fy, float fz)
    {
        var world = TestWorlds.Create(out _);
        var parent = world.CreateGameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateGameObject("child", parent).Transform;

        // Scale applies first, then rotation, then position. In the first row (0, 0, 1) becomes
        // (0, 0, 2), the 90° yaw turns it to (2, 0, 0), and adding (10, 0, 0) gives (12, 0, 0).
        // Yaws add up, so a local 90° under this parent faces (0, 0, -1).
        child.LocalPosition = new Vector3(lx, ly, lz);
        child.LocalEulerAngles = new Vector3(0, localYaw, 0);

        var expected = new Vector3(wx, wy, wz);
        AssertClose(expected, child.Position);
        AssertClose(expected, parent.TransformPoint(new Vector3(lx, ly, lz)));
        // The way back undoes the steps in reverse: subtract the position, turn by -90°, then
        // halve.
        AssertClose(new Vector3(lx, ly, lz), parent.InverseTransformPoint(expected));
        AssertClose(expected, Vector3.Transform(Vector3.Zero, child.LocalToWorldMatrix));
        AssertClose(Vector3.Zero, Vector3.Transform(expected, child.WorldToLocalMatrix));
        AssertClose(new Vector3(fx, fy, fz), child.Forward);
        AssertClose(new Vector3(2, 2, 2), child.LossyScale);

        // Moving the parent moves the child with it (the cached world values follow).
        parent.Position += new Vector3(0, 5, 0);
        // The child's position was already read above, so a world value kept from before the
        // parent moved would show up here.
        AssertClose(expected + new Vector3(0, 5, 0), child.Position);
        // Setting a world position has to go back through the parent, now at (10, 5, 0). The
        // offset (-9, -4, 1) is (-1, -4, -9) along the parent's own axes, and dividing by 2 gives
        // a local position of (-0.5, -2, -4.5).
        child.Position = new Vector3(1, 1, 1);
        AssertClose(new Vector3(1, 1, 1), child.Position);
    }

    [Fact]
    public void DirectionsRotateAndVectorsAlsoScale()
    {
        var world = TestWorlds.Create(out _);
        var t = world.CreateGameObject("t").Transform;
        t.Position = new Vector3(5, 5, 5);
        t.EulerAngles = new Vector3(0, 90, 0);
        t.LocalScale = new Vector3(3, 3, 3);

        // The position (5, 5, 5) must not leak into any of these results. Directions also ignore
        // the scale and keep their length, while TransformVector multiplies by 3.
        AssertClose(new Vector3(1, 0, 0), t.TransformDirection(Vector3.UnitZ));
        AssertClose(Vector3.UnitZ, t.InverseTransformDirection(new Vector3(1, 0, 0)));
        AssertClose(new Vector3(3, 0, 0), t.TransformVector(Vector3.UnitZ));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalValues(bool worldPositionStays)
    {
        var world = TestWorlds.Create(out _);
        var parent = world.CreateGameObject("parent").Transform;
        parent.Position = new Vector3(0, 10, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = world.CreateGameObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.EulerAngles = new Vector3(0, 30, 0);

        // With true, the local values are recomputed so that the world pose holds. With false, the
        // old numbers are kept and read relative to the parent, so the yaw becomes 90 + 30 = 120.
        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            AssertClose(new Vector3(1, 2, 3), child.Position);
            AssertSameRotation(MathX.Euler(0, 30, 0), child.Rotation);
        }
        else
        {
            AssertClose(new Vector3(1, 2, 3), child.LocalPosition);
            AssertSameRotation(MathX.Euler(0, 120, 0), child.Rotation);
        }

        Assert.Same(parent, child.Parent);
        // Both objects began as roots of the active scene. The child has to leave the root list
        // when it gains a parent, in either mode.
        Assert.Equal(1, world.Scenes.ActiveScene!.RootCount);
    }

    [Fact]
    public void HierarchyKeepsSiblingOrderAndRefusesCycles()
    {
        var world = TestWorlds.Create(out _);
        var root = world.CreateGameObject("root").Transform;
        var a = world.CreateGameObject("a", root).Transform;
        var b = world.CreateGameObject("b", root).Transform;
        var c = world.CreateGameObject("c", root).Transform;
        var deep = world.CreateGameObject("deep", b).Transform;

        // The children start as a, b, c. Moving c to the front gives c, a, b, and index 5 is past
        // the end, so a goes last: c, b, a.
        c.SetAsFirstSibling();
        a.SetSiblingIndex(5);

        Assert.Equal(new[] { "c", "b", "a" }, Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        Assert.Equal(1, b.GetSiblingIndex());
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("b/nothing"));
        Assert.Same(root, deep.Root);
        // deep sits below b, which sits below root, so this would make root its own ancestor. The
        // next line shows that a template is refused as a parent as well.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(deep));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(world.CreateTemplate("template").Transform));
    }

    [Fact]
    public void ParentingUnderAnInactiveObjectDisablesAndMovesScene()
    {
        var world = TestWorlds.Create(out _);
        var other = world.Scenes.CreateScene("Other");
        var holder = other.CreateGameObject("holder");
        holder.SetActive(false);
        var moving = world.CreateGameObject("moving");
        moving.AddComponent<QuietProbe>();

        // One call changes both the scene and the active state. The journal has Awake and OnEnable
        // from adding the probe, then a single OnDisable from the move, with no second Awake in
        // the new scene.
        moving.Transform.SetParent(holder.Transform);

        Assert.Same(other, moving.Scene);
        Assert.False(moving.ActiveInHierarchy);
        Assert.Equal(new[] { "moving.Awake", "moving.OnEnable", "moving.OnDisable" }, Journal.Of(world).Entries);
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        var world = TestWorlds.Create(out _);
        var t = world.CreateGameObject("t").Transform;
        t.Position = new Vector3(1, 0, 1);

        // Forward follows the target minus the position: (1, 0, 5) - (1, 0, 1) = (0, 0, 4), which
        // is +Z. The next target gives (-4, 0, 0), so -X.
        t.LookAt(new Vector3(1, 0, 5), Vector3.UnitY);
        AssertClose(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-3, 0, 1));
        AssertClose(-Vector3.UnitX, t.Forward);
        AssertClose(Vector3.UnitY, t.Up);
        // Straight up is parallel to the Y axis, so that axis cannot settle the roll. The test
        // therefore asks only for the right forward.
        t.LookAt(new Vector3(1, 10, 1));
        AssertClose(Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void RotateAndTranslateWorkInSelfOrWorldSpace()
    {
        var world = TestWorlds.Create(out _);
        var t = world.CreateGameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);

        // Without a space argument the move follows the object's own axes. Its forward is world +X
        // after the yaw, so one unit of Z lands at (1, 0, 0).
        t.Translate(Vector3.UnitZ);
        AssertClose(new Vector3(1, 0, 0), t.Position);
        t.Translate(Vector3.UnitZ, Space.World);
        AssertClose(new Vector3(1, 0, 1), t.Position);

        // The pitch turns about the object's own right axis, so right stays at (0, 0, -1) while
        // forward swings down.
        t.Rotate(new Vector3(90, 0, 0));
        AssertClose(new Vector3(0, -1, 0), t.Forward);
        AssertClose(new Vector3(0, 0, -1), t.Right);
        // Forward now lies along the world Y axis and is not moved by this turn, while right goes
        // from -Z to -X. In self space the same yaw would have swung forward to (0, 0, -1), so the
        // two spaces cannot be mixed up unnoticed.
        t.Rotate(new Vector3(0, 90, 0), Space.World);
        AssertClose(new Vector3(0, -1, 0), t.Forward);
        AssertClose(new Vector3(-1, 0, 0), t.Right);
    }

    /// <summary>
    /// Compares by distance, so the 1e-4 tolerance covers the three components together. A NaN
    /// component fails, as every comparison with NaN is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q describe the same rotation, hence the absolute value of the dot product. The limit
    /// of 0.99999 allows a difference of about half a degree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
}
