/*
 * Drives a capsule character through small physics scenes and checks its grounding, its movement
 * against obstacles and its calls to the controller. A test builds the scene from the fixture,
 * adds a character, sets a velocity or gives it a controller, and runs fixed steps of 0.02 s.
 * Results are read from the motor's transient state or from the journal that the test controller
 * keeps. Without a controller the motor moves by its base velocity alone, with no gravity, so a
 * test's distances follow from speed times time.
 */
using System.Numerics;
using Orvex.Engine.Characters;
using Orvex.Engine.Physics;
using Orvex.Engine.Tests.Physics;

namespace Orvex.Engine.Tests.Characters;

/// <summary>The capsule motor in a headless physics world of floors, walls and boxes, one fixed step per frame.</summary>
public sealed class CharacterMotorTests
{
    private readonly PhysicsFixture fixture = new();

    /// <summary>
    /// The capsule is 2 high with its centre 1 above the object, so the object's position is the
    /// character's feet. The controller may be null.
    /// </summary>
    private CharacterMotor Character(Vector3 position, ICharacterController? controller = null)
    {
        var gameObject = fixture.World.CreateGameObject("Character");
        gameObject.Transform.Position = position;
        var capsule = gameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        var motor = gameObject.AddComponent<CharacterMotor>();
        motor.CharacterController = controller;
        return motor;
    }

    /// <summary>
    /// The character starts 0.08 above the floor and nothing pulls it down, so only the snap to the
    /// ground can bring it within 0.03.
    /// </summary>
    [Fact]
    public void A_character_resting_on_a_floor_stands_on_stable_ground_just_above_it()
    {
        fixture.Floor();
        var motor = Character(new Vector3(0f, 0.08f, 0f));

        fixture.Steps(3);

        Assert.True(motor.GroundingStatus.IsStableOnGround);
        Assert.Equal(0f, motor.TransientPosition.Y, 1);
        Assert.InRange(motor.Transform.Position.Y, 0f, 0.03f);
        Assert.Equal(Vector3.UnitY, motor.GroundingStatus.GroundNormal, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void Stepping_off_a_ledge_leaves_the_ground_in_the_tick_the_capsule_clears_it()
    {
        // The box spans x from -5 to 0 with its top at y = 0, so the ledge is at x = 0.
        fixture.StaticBox(new Vector3(-2.5f, -0.5f, 0f), new Vector3(5f, 1f, 5f), "Platform");
        var motor = Character(new Vector3(-1f, 0.01f, 0f));
        fixture.Steps(1);
        Assert.True(motor.GroundingStatus.FoundAnyGround);

        motor.BaseVelocity = new Vector3(10f, 0f, 0f);
        bool sawClear = false;
        for (int tick = 0; tick < 20; tick++)
        {
            fixture.Steps(1);
            // At 10 units a second the capsule moves 0.2 per tick from x = -1. It counts as clear
            // once its centre passes 0.52, in about the eighth tick, well within the twenty
            // allowed.
            bool clear = motor.TransientPosition.X - motor.Capsule.Radius > 0.02f;
            if (clear)
            {
                Assert.False(motor.GroundingStatus.FoundAnyGround, $"still on the ledge at x = {motor.TransientPosition.X}");
                sawClear = true;
                break;
            }
        }

        // Without this the test would pass if the character never got past the ledge.
        Assert.True(sawClear);
    }

    [Fact]
    public void Ungrounding_stops_the_ground_probe_and_the_snap_for_exactly_its_time()
    {
        fixture.Floor();
        var motor = Character(new Vector3(0f, 0.05f, 0f));
        // The character has to be grounded first, or the missing ground below would prove nothing.
        fixture.Steps(2);
        Assert.True(motor.GroundingStatus.IsStableOnGround);

        motor.ForceUnground(0.1f);
        var grounded = new List<bool>();
        for (int tick = 0; tick < 7; tick++)
        {
            fixture.Steps(1);
            grounded.Add(motor.GroundingStatus.FoundAnyGround);
        }

        // 0.1 s is five steps of 0.02 s; standing still, the sixth step finds the floor again.
        Assert.Equal(new[] { false, false, false, false, false, true, true }, grounded);
    }

    /// <summary>
    /// Ten steps at 10 units a second make a rise of 2. The ungrounding ends after half of them,
    /// when the feet are about 1 above the floor and out of reach of the snap.
    /// </summary>
    [Fact]
    public void An_ungrounded_character_moving_up_leaves_the_floor_without_being_snapped_back()
    {
        fixture.Floor();
        var motor = Character(new Vector3(0f, 0.05f, 0f));
        fixture.Steps(2);

        motor.ForceUnground(0.1f);
        motor.BaseVelocity = new Vector3(0f, 10f, 0f);
        fixture.Steps(10);

        Assert.False(motor.GroundingStatus.FoundAnyGround);
        Assert.Equal(2f, motor.TransientPosition.Y, 1);
    }

    /// <summary>
    /// A step covers 0.4 at speed 20 and 1.2 at speed 60, while the wall is only 0.2 thick, so a
    /// check of end positions alone could miss it.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    public void A_fast_character_does_not_pass_through_a_thin_wall(float speed)
    {
        fixture.Floor();
        fixture.StaticBox(new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.2f));
        var motor = Character(new Vector3(0f, 0.01f, 0f));

        motor.BaseVelocity = new Vector3(0f, 0f, speed);
        fixture.Steps(50);

        // The wall's near face is at 2.9, which stops the centre at 2.4. The lower bound makes
        // sure the character did travel to the wall.
        Assert.InRange(motor.TransientPosition.Z, 2f, 3f - 0.1f - motor.Capsule.Radius + 0.001f);
    }

    /// <summary>
    /// The near face is at z = 1.4, so the centre may reach 0.9. Unhindered, x would be 3 after one
    /// second; more than 2 means that most of the sideways speed survives the contact.
    /// </summary>
    [Fact]
    public void Moving_into_a_wall_at_an_angle_slides_along_it()
    {
        fixture.Floor();
        fixture.StaticBox(new Vector3(0f, 1.5f, 1.5f), new Vector3(20f, 3f, 0.2f));
        var motor = Character(new Vector3(0f, 0.01f, 0f));
        fixture.Steps(1);

        motor.BaseVelocity = new Vector3(3f, 0f, 3f);
        fixture.Steps(50);

        Assert.True(motor.TransientPosition.X > 2f, $"x = {motor.TransientPosition.X}");
        Assert.InRange(motor.TransientPosition.Z, 0.5f, 1.4f - motor.Capsule.Radius + 0.001f);
        Assert.Equal(0f, motor.TransientPosition.Y, 1);
    }

    [Fact]
    public void Under_a_low_ceiling_a_full_height_capsule_overlaps_it_and_a_crouched_one_does_not()
    {
        fixture.Floor();
        // The ceiling's underside is at 1.2. A crouched capsule reaches about 1.01 and fits below
        // it, while a standing one reaches about 2.01.
        fixture.StaticBox(new Vector3(0f, 1.7f, 0f), new Vector3(4f, 1f, 4f), "Ceiling");
        var motor = Character(new Vector3(0f, 0.01f, 0f));
        var buffer = new Collider[8];

        motor.SetCapsuleDimensions(0.5f, 1f, 0.5f);
        int crouched = motor.CharacterOverlap(motor.TransientPosition, motor.TransientRotation, buffer, motor.CollidableLayers);
        motor.SetCapsuleDimensions(0.5f, 2f, 1f);
        // The overlap count excludes the floor, as the feet are 0.01 above it. This call comes
        // last, so the buffer then holds its result.
        int standing = motor.CharacterOverlap(motor.TransientPosition, motor.TransientRotation, buffer, motor.CollidableLayers);

        Assert.Equal(0, crouched);
        Assert.Equal(1, standing);
        Assert.Equal("Ceiling", buffer[0].GameObject.Name);
    }

    [Fact]
    public void A_character_inside_a_box_is_pushed_out_and_the_collider_is_reported()
    {
        fixture.Floor();
        // The crate's near face is at x = 0.3, so a capsule of radius 0.5 at x = 0 starts 0.2
        // inside it. One step must move the centre to about -0.2.
        fixture.StaticBox(new Vector3(0.8f, 1f, 0f), new Vector3(1f, 2f, 4f), "Crate");
        var controller = new JournalController();
        var motor = Character(new Vector3(0f, 0.01f, 0f), controller);

        fixture.Steps(1);

        Assert.True(motor.TransientPosition.X <= 0.3f - motor.Capsule.Radius + 0.01f, $"x = {motor.TransientPosition.X}");
        Assert.Contains("discrete Crate", controller.Journal);
    }

    [Fact]
    public void The_callbacks_come_once_per_tick_in_their_order()
    {
        fixture.Floor();
        var controller = new JournalController();
        Character(new Vector3(0f, 0.01f, 0f), controller);
        // The first step settles the character on the floor, and its calls are discarded so that
        // the journal holds one ordinary grounded tick.
        fixture.Steps(1);
        controller.Journal.Clear();

        fixture.Steps(1);

        Assert.Equal(new[] { "before", "stability Floor", "ground Floor", "post-grounding", "rotation", "velocity", "after" }, controller.Journal);
    }

    /// <summary>
    /// The wall's face is 0.4 ahead of the capsule and a step covers 0.1, so ten steps are enough
    /// to hit it. The 90 degree turn makes the character face +x while the velocity still points
    /// along +z: velocity is in world space and doesn't turn with the character.
    /// </summary>
    [Fact]
    public void The_controller_sets_rotation_and_velocity_and_a_movement_hit_is_reported()
    {
        fixture.Floor();
        fixture.StaticBox(new Vector3(0f, 1.5f, 1f), new Vector3(4f, 3f, 0.2f), "Wall");
        var controller = new JournalController { Velocity = new Vector3(0f, 0f, 5f), Turn = Engine.Mathematics.MathX.Euler(0f, 90f, 0f) };
        var motor = Character(new Vector3(0f, 0.01f, 0f), controller);

        fixture.Steps(10);

        Assert.Contains("movement Wall", controller.Journal);
        Assert.Equal(Vector3.UnitX, motor.CharacterForward, new VectorTolerance(1e-3f));
        Assert.Equal(Vector3.UnitX, motor.Transform.Forward, new VectorTolerance(1e-3f));
    }

    /// <summary>
    /// Fifty steps are one second, so x grows by 1. The height stays at 10 because the motor adds
    /// no gravity of its own.
    /// </summary>
    [Fact]
    public void Without_a_controller_the_motor_still_moves_by_its_velocity()
    {
        var motor = Character(new Vector3(0f, 10f, 0f));
        motor.BaseVelocity = new Vector3(1f, 0f, 0f);

        fixture.Steps(50);

        Assert.Equal(1f, motor.TransientPosition.X, 3);
        Assert.Equal(10f, motor.TransientPosition.Y, 3);
    }

    [Fact]
    public void A_dynamic_box_dropped_on_the_character_lands_on_its_capsule()
    {
        fixture.Floor();
        Character(new Vector3(0f, 0.01f, 0f));
        var box = fixture.Box(new Vector3(0f, 3.5f, 0f), size: 0.5f);

        fixture.Steps(100);

        // The capsule's top is near 2, so a box resting on it has its centre above that; one lying
        // on the floor would be far lower.
        Assert.True(box.Position.Y > 2f, $"the box fell to {box.Position.Y}");
    }

    /// <summary>
    /// The callback crouches and stands up again within each tick, so the collider must end with
    /// its original height and centre.
    /// </summary>
    [Fact]
    public void A_capsule_resize_in_the_tick_that_is_undone_in_the_same_tick_leaves_the_collider_alone()
    {
        fixture.Floor();
        var controller = new JournalController();
        var motor = Character(new Vector3(0f, 0.01f, 0f), controller);
        controller.After = m =>
        {
            m.SetCapsuleDimensions(0.5f, 1f, 0.5f);
            m.SetCapsuleDimensions(0.5f, 2f, 1f);
        };
        // The controller has to exist before the motor is created, so the motor is handed over
        // afterwards. Until then the After callback is skipped.
        controller.Motor = motor;

        fixture.Steps(3);

        Assert.Equal(2f, motor.CapsuleCollider!.Height);
        Assert.Equal(1f, motor.CapsuleCollider.Center.Y);
    }

    /// <summary>
    /// Writes a line for each callback except the collider filter, and lets a test override
    /// rotation and velocity. While Turn or Velocity is null, the motor's own value passes through
    /// unchanged.
    /// </summary>
    private sealed class JournalController : ICharacterController
    {
        public List<string> Journal { get; } = new();

        public Vector3? Velocity { get; set; }

        public Quaternion? Turn { get; set; }

        public Action<CharacterMotor>? After { get; set; }

        public CharacterMotor? Motor { get; set; }

        public void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
        {
            Journal.Add("rotation");
            if (Turn is { } turn)
            {
                currentRotation = turn;
            }
        }

        public void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
        {
            Journal.Add("velocity");
            if (Velocity is { } velocity)
            {
                currentVelocity = velocity;
            }
        }

        public void BeforeCharacterUpdate(float deltaTime) => Journal.Add("before");

        public void PostGroundingUpdate(float deltaTime) => Journal.Add("post-grounding");

        public void AfterCharacterUpdate(float deltaTime)
        {
            Journal.Add("after");
            if (After is not null && Motor is not null)
            {
                After(Motor);
            }
        }

        /// <summary>
        /// Accepting every collider leaves the choice of obstacles to the motor.
        /// </summary>
        public bool IsColliderValidForCollisions(Collider collider) => true;

        public void OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport) =>
            Journal.Add("ground " + hitCollider.GameObject.Name);

        public void OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport) =>
            Journal.Add("movement " + hitCollider.GameObject.Name);

        /// <summary>
        /// The report is left as it came, so the motor's own judgement of stable ground stands.
        /// </summary>
        public void ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition, Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport) =>
            Journal.Add("stability " + hitCollider.GameObject.Name);

        public void OnDiscreteCollisionDetected(Collider hitCollider) => Journal.Add("discrete " + hitCollider.GameObject.Name);
    }
}

/// <summary>Vectors equal within a tolerance per component.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// The bound is inclusive and applies to each axis, so two vectors can lie further apart than
    /// the tolerance in a straight line.
    /// </summary>
    public bool Equals(Vector3 x, Vector3 y) =>
        MathF.Abs(x.X - y.X) <= tolerance && MathF.Abs(x.Y - y.Y) <= tolerance && MathF.Abs(x.Z - y.Z) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and nearly equal ones could hash
    /// differently, so one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
