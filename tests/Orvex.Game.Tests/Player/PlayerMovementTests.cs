/*
 * Plays key presses on the player rig and compares the resulting motion and character states with
 * the values in the shipped configuration. Hold and Release change the set of held keys, and Run,
 * RunUntil and Step advance frames of 0.02 s in which the body moves. Most tests share a plain
 * floor. The ledge and ceiling tests build a rig of their own, because their scenery has to stand
 * before the player is created.
 */
using System.Numerics;
using Orvex.Engine.Input;

namespace Orvex.Game.Tests.Player;

/// <summary>The player's body on the shipped content, driven by keys through the input snapshot.</summary>
public sealed class PlayerMovementTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Expected speeds come from the loaded configuration, so retuning the walk moves the
    /// expectation with it.
    /// </summary>
    private WalkStateConfig Walk => _rig.PlayerConfig.characterConfig!.horizontalStates.walk!;

    [Fact]
    public void The_player_stands_idle_on_the_ground_at_its_spawn()
    {
        _rig.Run(0.2f);

        Assert.IsType<GroundedStateConfig>(_rig.Vertical);
        Assert.IsType<IdleStateConfig>(_rig.Horizontal);
        Assert.Equal(0f, _rig.Position.Y, 1);
        Assert.Equal(Vector3.Zero, _rig.Motor.BaseVelocity);
    }

    [Fact]
    public void Walking_forward_for_two_seconds_at_walk_speed_covers_twice_the_walk_speed()
    {
        _rig.Hold(Key.W);
        // The first second brings the body up to speed, which keeps the start-up out of the two
        // seconds measured below.
        _rig.Run(1f);
        float start = _rig.Position.Z;

        _rig.Run(2f);

        float covered = _rig.Position.Z - start;
        // Five percent either way: a walk speed of 4, for example, would accept 7.6 to 8.4 units.
        Assert.InRange(covered, Walk.speed * 2f * 0.95f, Walk.speed * 2f * 1.05f);
        Assert.IsType<WalkStateConfig>(_rig.Horizontal);
        Assert.Equal(0f, _rig.Position.X, 2);
    }

    [Fact]
    public void Back_is_as_fast_as_forward_and_left_as_fast_as_right()
    {
        var distance = new Dictionary<Key, Vector3>();
        foreach (var key in new[] { Key.W, Key.S, Key.A, Key.D })
        {
            _rig.Hold(key);
            // Each direction is measured only after 0.6 s under way, and the same time passes
            // after the release, so one key's speed does not run into the next key's distance.
            _rig.Run(0.6f);
            var start = _rig.Position;
            _rig.Run(1f);
            distance[key] = _rig.Position - start;
            _rig.Release(key);
            _rig.Run(0.6f);
        }

        Assert.Equal(distance[Key.W].Z, -distance[Key.S].Z, 2);
        Assert.Equal(distance[Key.D].X, -distance[Key.A].X, 2);
        // Without this, a body that did not move at all would pass the two comparisons above.
        Assert.True(distance[Key.W].Z > 5f);
        float strafe = _rig.PlayerConfig.characterConfig!.strafeSpeedModifier;
        // Sideways distance is the forward one times the strafe modifier. With a modifier of 0.8,
        // 6 units forward would go with 4.8 to the side.
        Assert.Equal(distance[Key.W].Z * strafe, distance[Key.D].X, 1);
    }

    [Fact]
    public void Sprinting_runs_at_the_sprint_speed_and_letting_go_walks_again()
    {
        var sprint = _rig.PlayerConfig.characterConfig!.horizontalStates.sprint!;
        _rig.Hold(Key.W, Key.LeftShift);
        _rig.Run(1f);

        Assert.IsType<SprintStateConfig>(_rig.Horizontal);
        Assert.Equal(sprint.speed, _rig.Motor.BaseVelocity.Length(), 1);

        _rig.Release(Key.LeftShift);
        _rig.Run(1f);
        Assert.IsType<WalkStateConfig>(_rig.Horizontal);
        Assert.Equal(Walk.speed, _rig.Motor.BaseVelocity.Length(), 1);
    }

    [Fact]
    public void Holding_sprint_without_moving_still_asks_for_sprint()
    {
        _rig.Hold(Key.LeftShift);
        _rig.Run(0.2f);

        // The state follows the held key alone, while the velocity stays zero because no direction
        // is given.
        Assert.IsType<SprintStateConfig>(_rig.Horizontal);
        Assert.Equal(Vector3.Zero, _rig.Motor.BaseVelocity);
    }

    [Fact]
    public void A_jump_leaves_the_ground_at_the_jump_speed_rises_under_gravity_and_lands()
    {
        var jump = (JumpStateConfig)_rig.PlayerConfig.characterConfig!.actionStates.jump!;
        var gravity = _rig.PlayerConfig.characterConfig.verticalStates.inair!.gravity;
        _rig.Run(0.2f);
        _rig.Hold(Key.Space);
        _rig.Step();
        _rig.Release(Key.Space);

        // Space was down for a single step. The take-off may come a little later, so up to ten
        // steps are allowed for it.
        Assert.True(_rig.RunUntil(() => _rig.Motor.BaseVelocity.Y > 0f, 0.2f), "never left the ground");
        float launch = _rig.Motor.BaseVelocity.Y;
        // This is the speed at the first step seen moving upwards, when gravity and drag may
        // already have taken a little, but nothing may have been added.
        Assert.InRange(launch, jump.defaultJumpSpeed * 0.9f, jump.defaultJumpSpeed);

        float apex = 0f;
        Assert.True(_rig.RunUntil(() =>
        {
            // RunUntil evaluates its condition before each step and once at the end, so the
            // condition also serves to sample the height.
            apex = MathF.Max(apex, _rig.Position.Y);
            // The height test keeps the ground contact around take-off from passing as the
            // landing.
            return _rig.Vertical is GroundedStateConfig && apex > 0.5f;
        }, 3f), "never landed");

        // v² / 2g, give or take what whole steps of 0.02 s and the air's drag add and take.
        float expected = jump.defaultJumpSpeed * jump.defaultJumpSpeed / (2f * -gravity.Y);
        // Gravity points down, so its Y is negated to keep the height positive. A jump speed of 6
        // under a gravity of -10 would give 36 / 20 = 1.8 and accept 1.62 to 1.98.
        Assert.InRange(apex, expected * 0.9f, expected * 1.1f);
        Assert.Null(_rig.ActionState);
        Assert.Equal(0f, _rig.Position.Y, 1);
    }

    [Fact]
    public void Stepping_off_a_ledge_leaves_the_ground_in_that_step()
    {
        using var rig = new PlayerRig(new Vector3(0f, 2f, 0f), shape: r =>
        {
            // The shape callback runs before the player is built. The floor drops out of reach,
            // and the ledge's top lies at 1.5 + 0.5 = 2, the height of the spawn.
            r.Floor.GameObject.Transform.Position = new Vector3(0f, -10f, 0f);
            r.StaticBox("Ledge", new Vector3(0f, 1.5f, -4f), new Vector3(4f, 1f, 9f));
        });
        rig.Run(0.2f);
        Assert.IsType<GroundedStateConfig>(rig.Vertical);

        rig.Hold(Key.W);
        // The ledge ends at z = -4 + 4.5 = 0.5. Taking 0.5 off the position gives the capsule's
        // trailing side, which must be 0.05 past that edge.
        bool left = rig.RunUntil(() => rig.Position.Z - 0.5f > 0.55f, 3f);
        Assert.True(left);

        // The step in which the capsule cleared the edge already reports no ground and the in-air state follows.
        Assert.False(rig.Motor.GroundingStatus.FoundAnyGround);
        rig.Step();
        Assert.IsType<InAirStateConfig>(rig.Vertical);
    }

    [Fact]
    public void A_slide_under_a_low_ceiling_ends_in_a_crouch_that_stands_up_once_clear()
    {
        // The underside is at 1.4, between the crouched height of 1 and the standing height of 2,
        // and the box spans z from 4 to 14.
        using var rig = new PlayerRig(shape: r => r.StaticBox("Ceiling", new Vector3(0f, 1.4f + 0.5f, 9f), new Vector3(6f, 1f, 10f)));
        rig.Hold(Key.W);
        rig.Run(0.5f);
        rig.Hold(Key.LeftControl);
        Assert.True(rig.RunUntil(() => rig.Horizontal is SlideStateConfig, 0.2f), "never slid");
        Assert.Equal(1f, rig.Motor.Capsule.Height, 3);

        Assert.True(rig.RunUntil(() => rig.Horizontal is CrouchStateConfig, 3f), "the slide never ended in a crouch");
        // W stays down while Control goes up, so from here only the ceiling keeps the body
        // crouched, and walking carries it out at the far end.
        rig.Release(Key.LeftControl);
        Assert.True(rig.RunUntil(() => rig.Position.Z > 5f, 3f), "did not get under the ceiling");
        Assert.IsType<CrouchStateConfig>(rig.Horizontal);
        Assert.Equal(1f, rig.Motor.Capsule.Height, 3);
        Assert.InRange(rig.Position.Y, -0.05f, 0.05f);

        Assert.True(rig.RunUntil(() => rig.Horizontal is WalkStateConfig, 5f), "never stood up again");
        // The trailing side of the capsule must be past z = 14, the far end of the ceiling, before
        // the body stands.
        Assert.True(rig.Position.Z - 0.5f > 14f, $"stood up under the ceiling at z = {rig.Position.Z}");
        Assert.Equal(2f, rig.Motor.Capsule.Height, 3);
    }

    [Fact]
    public void Crouch_from_a_standstill_stands_again_when_let_go_in_the_open()
    {
        _rig.Hold(Key.LeftControl);
        Assert.True(_rig.RunUntil(() => _rig.Horizontal is CrouchStateConfig, 1f));
        // The mesh is squashed to half its height, in step with a capsule that goes from 2 to 1.
        Assert.Equal(0.5f, _rig.Adapter.meshRoot!.LocalScale.Y, 3);

        _rig.Release(Key.LeftControl);
        _rig.Run(0.1f);

        Assert.IsType<IdleStateConfig>(_rig.Horizontal);
        Assert.Equal(1f, _rig.Adapter.meshRoot.LocalScale.Y, 3);
        Assert.Equal(2f, _rig.Motor.Capsule.Height, 3);
    }
}
