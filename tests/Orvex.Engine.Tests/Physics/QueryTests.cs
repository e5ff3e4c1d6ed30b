/*
 * Checks rays, sphere, capsule and box casts and overlap queries against static shapes whose
 * distances can be worked out by hand. The tests build a fixture, place colliders and in general
 * query straight away, without a step; the moved collider is the case that needs one. Some results
 * come back as a single hit, others in a list or a buffer the caller owns, and the tests also look
 * at the order, the count and what is left out. The last test covers the lookup of layer names
 * that the masks are built from.
 */
using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Physics;

namespace Orvex.Engine.Tests.Physics;

/// <summary>Rays, sweeps and overlaps: exact on the shapes, masked by layer, with the start-inside rules.</summary>
public class QueryTests
{
    [Theory]
    [InlineData(4f, true)] // the wall's face is exactly 4 away
    [InlineData(3.99f, false)]
    [InlineData(float.PositiveInfinity, true)]
    public void ARayReachesAHitExactlyAtItsMaximumDistance(float maxDistance, bool expected)
    {
        var f = new PhysicsFixture();
        f.StaticBox(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f));

        // The direction has length 3, yet the wall 4 away must be reported at 4 and not at 4/3:
        // distances are in world units along the normalised direction, and so is the maximum.
        bool found = f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit, maxDistance);

        Assert.Equal(expected, found);
        if (found)
        {
            Assert.Equal(4f, hit.Distance, 3);
            Assert.Equal(new Vector3(0f, 0f, 4f), hit.Point);
            Assert.Equal(-1f, hit.Normal.Z, 3);
        }
    }

    [Fact]
    public void ARayFromInsideAColliderIgnoresItAndAZeroDirectionFindsNothing()
    {
        var f = new PhysicsFixture();
        var inside = f.StaticBall(Vector3.Zero, 1f, "Shell");
        var beyond = f.StaticBox(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f));

        // The ray starts at the centre of the ball and leaves through its surface at z = 1, which
        // must not count as a hit; the box behind it, with its face at 4, is the answer.
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(beyond, hit.Collider);
        Assert.NotSame(inside, hit.Collider);
        // The start lies outside the ball, so it is the missing direction that makes the query
        // return false.
        Assert.False(f.Physics.Raycast(new Vector3(0f, 0f, -3f), Vector3.Zero, out _, 10f));
    }

    [Fact]
    public void LayerMasksAndTheTriggerSwitchChooseWhatARaySees()
    {
        var f = new PhysicsFixture();
        var layers = f.Physics.Layers;
        var near = f.Trigger(new Vector3(0f, 0f, 2f), new Vector3(1f, 1f, 1f), "Zone");
        var middle = f.StaticBox(new Vector3(0f, 0f, 4f), Vector3.One, "Enemy");
        // The layer is changed after the collider was created and no step follows, so the queries
        // must see the new layer at once.
        middle.GameObject.Layer = layers.NameToLayer("Enemy");
        var far = f.StaticBox(new Vector3(0f, 0f, 6f), Vector3.One, "Wall");
        far.GameObject.Layer = layers.NameToLayer("World");

        // Names the nearest collider the ray accepts. The three stand in a row with faces at 1.5,
        // 3.5 and 5.5, so leaving one out brings up the next.
        string Hit(int mask, QueryTriggers triggers) =>
            f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f, mask, triggers) ? hit.Collider.Name : "nothing";

        Assert.Equal("Zone", Hit(PhysicsWorld.AllLayers, QueryTriggers.UseGlobal));
        Assert.Equal("Enemy", Hit(PhysicsWorld.AllLayers, QueryTriggers.Ignore));
        Assert.Equal("Wall", Hit(layers.GetMask("World"), QueryTriggers.Collide));
        Assert.Equal("nothing", Hit(layers.GetMask("Player"), QueryTriggers.Collide));
        // UseGlobal follows this switch. The same query that found the zone above now passes
        // through it.
        f.Physics.QueriesHitTriggers = false;
        Assert.Equal("Enemy", Hit(PhysicsWorld.AllLayers, QueryTriggers.UseGlobal));
    }

    [Fact]
    public void ASphereCastSkipsWhatItStartsInWhileTheAllVariantReportsItFirstAndSortsTheRest()
    {
        var f = new PhysicsFixture();
        var start = f.StaticBall(Vector3.Zero, 1f, "Start");
        var second = f.StaticBox(new Vector3(0f, 0f, 6f), Vector3.One, "Second");
        // Made after the farther box, so the order of creation cannot pass for the order by
        // distance.
        var first = f.StaticBox(new Vector3(0f, 0f, 3f), Vector3.One, "First");
        f.StaticBox(new Vector3(0f, 0f, 30f), Vector3.One, "OutOfReach");
        // Its near side is at x = 2.5, outside the path of a ball of radius 0.5 moving along x =
        // 0.
        f.StaticBox(new Vector3(3f, 0f, 4f), Vector3.One, "Aside");

        Assert.True(f.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(first, hit.Collider);
        // The ball touches when its centre is one radius short of the face: 2.5 - 0.5 = 2. For the
        // second box it is 5.5 - 0.5 = 5.
        Assert.Equal(2f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.Z, 2);

        var all = new List<RaycastHit>();
        f.Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 10f, all);
        Assert.Equal(new[] { "Start", "First", "Second" }, all.ConvertAll(h => h.Collider.Name));
        // A collider overlapped at the start is reported at distance 0, which also puts it at the
        // head of the sorted list.
        Assert.Equal(0f, all[0].Distance);
        Assert.Equal(5f, all[2].Distance, 2);
        Assert.Same(start, all[0].Collider);
        Assert.Same(second, all[2].Collider);
    }

    [Fact]
    public void OverlapSphereIsExactOnTheShapesNotTheirBoundingBoxes()
    {
        var f = new PhysicsFixture();
        var ball = f.StaticBall(new Vector3(2f, 2f, 2f), 1f, "Ball");
        var crate = f.StaticBox(Vector3.Zero, Vector3.One, "Crate");
        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var results = new List<Collider>();

        // The query ball sits in the corner of the ball's box, outside the ball; and beside the turned crate's box corner.
        f.Physics.OverlapSphere(new Vector3(1.25f, 1.25f, 1.25f), 0.2f, results);
        // The centres are 0.75 · √3 = 1.30 apart, more than the radii's sum of 1.2, though the
        // point lies within the ball's box from 1 to 3.
        Assert.Empty(results);
        f.Physics.OverlapSphere(new Vector3(0.6f, 0f, 0.6f), 0.1f, results);
        // Turned by 45°, the crate has a face across the diagonal, 0.5 from its centre. The point
        // is 0.85 out along that diagonal, so a gap of 0.35 remains for a ball of 0.1. The crate's
        // box reaches 0.71 on both axes and would contain the point.
        Assert.Empty(results);

        f.Physics.OverlapSphere(new Vector3(1.2f, 1.2f, 1.2f), 1.5f, results);
        Assert.Equal(new Collider[] { ball, crate }, results);
    }

    [Fact]
    public void ACapsuleOverlapFillsTheCallersBufferAndACapsuleSweepSkipsItsOwnBody()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var self = f.World.CreateGameObject("Self");
        self.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = self.AddComponent<RigidBody>();
        body.IsKinematic = true;
        self.AddComponent<CapsuleCollider>();
        var wall = f.StaticBox(new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 0.5f), "Wall");
        var buffer = new Collider[8];

        int count = f.Physics.OverlapCapsule(new Vector3(0f, 0.4f, 0f), new Vector3(0f, 1.4f, 0f), 0.5f, buffer, ignore: body);
        // The capsule's lower end is at 0.4 - 0.5 = -0.1, which dips into the floor. The wall
        // starts at z = 2.75, out of reach, and the ignored body does not count.
        Assert.Equal(1, count);
        Assert.Equal("Floor", buffer[0].Name);
        Assert.Equal(2, f.Physics.OverlapCapsule(new Vector3(0f, 0.4f, 0f), new Vector3(0f, 1.4f, 0f), 0.5f, buffer));
        // Two colliders overlap, but the buffer has room for one: the count is what was written,
        // not what was found.
        Assert.Equal(1, f.Physics.OverlapCapsule(new Vector3(0f, 0.4f, 0f), new Vector3(0f, 1.4f, 0f), 0.5f, new Collider[1]));

        // The lower point is raised to 0.6, so the capsule starts 0.1 above the floor and the
        // sweep meets the wall first, after 2.75 - 0.5 = 2.25.
        Assert.True(f.Physics.CapsuleCast(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 1.4f, 0f), 0.5f, Vector3.UnitZ, out var hit, 5f, ignore: body));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(2.25f, hit.Distance, 2);
    }

    [Fact]
    public void ABoxOverlapIsExactForATurnedBoxAndABoxCastSkipsWhatItStartsIn()
    {
        var f = new PhysicsFixture();
        var ball = f.StaticBall(new Vector3(1.6f, 0f, 0f), 0.5f, "Ball");
        var start = f.StaticBox(Vector3.Zero, new Vector3(0.4f), "Start");
        var wall = f.StaticBox(new Vector3(0f, 0f, 5f), new Vector3(4f, 2f, 0.5f), "Wall");
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var results = new List<Collider>();

        // A unit box turned by 45° reaches 0.71 along x: short of the ball at 1.1; unturned and stretched it reaches it.
        f.Physics.OverlapBox(Vector3.Zero, new Vector3(0.5f), turned, results);
        Assert.Equal(new Collider[] { start }, results);
        // The size is given as half extents, so 1.2 reaches past the ball's near side at 1.1. The
        // list still holds the earlier result, and the exact match below shows that the query
        // empties it first.
        f.Physics.OverlapBox(Vector3.Zero, new Vector3(1.2f, 0.5f, 0.5f), Quaternion.Identity, results);
        Assert.Equal(new Collider[] { ball, start }, results);

        Assert.True(f.Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(wall, hit.Collider);
        // The box's front face starts at 0.5 and the wall's face is at 4.75, which leaves 4.25. A
        // maximum of 4 therefore finds nothing.
        Assert.Equal(4.25f, hit.Distance, 2);
        Assert.False(f.Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, Vector3.UnitZ, out _, 4f));
    }

    [Fact]
    public void AStaticColliderWhoseTransformIsWrittenIsFoundAtItsNewPlaceAfterTheNextStep()
    {
        var f = new PhysicsFixture();
        var wall = f.StaticBox(new Vector3(0f, 0f, 5f), Vector3.One);

        wall.Transform.Position = new Vector3(10f, 0f, 5f);
        // The collider has no body, so moving its transform is a plain write; the step is what
        // brings the queries up to date.
        f.Steps(1);

        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f));
        Assert.True(f.Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(wall, hit.Collider);
        // Bounds are compared for exact equality, so the measured ones are rounded to three
        // decimals first.
        Assert.Equal(new Bounds(new Vector3(9.5f, -0.5f, 4.5f), new Vector3(10.5f, 0.5f, 5.5f)), Round(wall.Bounds));
    }

    [Fact]
    public void LayerNamesThatDoNotExistGiveMinusOneAnEmptyMaskAndOneWarning()
    {
        var f = new PhysicsFixture();
        var layers = f.Physics.Layers;

        Assert.Equal(-1, layers.NameToLayer("Nowhere"));
        // Asked twice on purpose: together with the mask lookups the unknown name comes up four
        // times, and the log must still hold a single warning.
        Assert.Equal(-1, layers.NameToLayer("Nowhere"));
        Assert.Equal(0, layers.GetMask("Nowhere"));
        // An unknown name adds no bit and does not spoil the known one beside it.
        Assert.Equal(1 << layers.NameToLayer("Trigger"), layers.GetMask("Trigger", "Nowhere"));
        // C# shifts an int by the low five bits of the count, so -1 would become layer 31 and
        // match a full mask; it must be refused. By the same rule 35 becomes 3, and that match is
        // expected.
        Assert.False(PhysicsLayers.Contains(-1, -1));
        Assert.True(PhysicsLayers.Contains(1 << 3, 35));
        Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("Nowhere", StringComparison.Ordinal));
        Assert.Equal("Default", layers.LayerToName(0));
    }

    /// <summary>
    /// Rounds both corners through the Vector3 overload below.
    /// </summary>
    private static Bounds Round(Bounds b) => new(Round(b.Min), Round(b.Max));

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
