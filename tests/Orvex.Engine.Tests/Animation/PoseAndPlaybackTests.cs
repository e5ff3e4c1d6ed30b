/*
 * Checks the pose an animator writes to the figure's parts and how its playback time moves. Clips
 * and controllers are given as JSON to AnimationFixture, frames of 0.125 s are stepped, and the
 * local positions of the arm and leg are compared with values worked out by hand. Clips that hold
 * one constant position make blends, layers and overrides readable as plain numbers. Later tests
 * change the clock, the enabled flag, the controller or the number of animators while the figure
 * is playing.
 */
using System.Numerics;
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Clips;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Animation;

public class PoseAndPlaybackTests
{
    /// <summary>
    /// The clip is looked up by name, so a test using this controller must supply one called
    /// "Swing".
    /// </summary>
    private const string SingleState = """
        { "type": "AnimatorController", "name": "Test", "parameters": [],
          "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": "Swing" } ] } ] }
        """;

    [Fact]
    public void AClipInterpolatesPositionsAndRotationsBetweenKeysAndLoops()
    {
        var f = AnimationFixture.Play("Test", """
            { "type": "AnimationClip", "name": "Swing", "length": 1, "loop": true,
              "tracks": [ { "path": "Body/Arm",
                "position": [ { "time": 0, "value": [0, 0, 0] }, { "time": 1, "value": [0, 2, 4] } ],
                "rotation": [ { "time": 0, "euler": [0, 0, 0] }, { "time": 0.5, "euler": [0, 90, 0] }, { "time": 1, "euler": [0, 0, 0] } ] } ] }
            """, SingleState);

        // Two frames reach 0.25 s: a quarter of the way to (0, 2, 4), and halfway between the
        // rotation keys at 0 and 0.5 s, hence 45 degrees.
        f.Step(2);
        Assert.Equal(new Vector3(0, 0.5f, 1f), f.Arm.LocalPosition);
        Assert.Equal(45f, MathX.ToEuler(f.Arm.LocalRotation).Y, 3);

        // Eleven frames make 1.375 s, which the loop wraps to 0.375, so Y is 0.75 and Z is 1.5.
        // The leg has no track and stays where it was.
        f.Step(9);
        Assert.Equal(new Vector3(0, 0.75f, 1.5f), f.Arm.LocalPosition);
        Assert.Equal(Vector3.Zero, f.Leg.LocalPosition);
    }

    /// <summary>
    /// Outside the thresholds 0 to 2 the nearest end child plays alone, so -1 gives Idle and 9
    /// gives Run. In between two neighbours share: 1.5 is half Walk and half Run, (1 + 3) / 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2f, 3f)]
    [InlineData(9f, 3f)]
    public void ABlendTreeSharesThePoseBetweenTheTwoClipsAroundItsParameter(float speed, float armX)
    {
        // The children are listed as Run, Idle, Walk, so the expected poses come out only if
        // neighbours are found by threshold and not by list position.
        var f = AnimationFixture.Play(
            "Test",
            AnimationFixture.HoldClip("Idle", 0f),
            AnimationFixture.HoldClip("Walk", 1f, length: 2f),
            AnimationFixture.HoldClip("Run", 3f),
            """
            { "type": "AnimatorController", "name": "Test", "parameters": [ { "name": "Speed", "type": "Float" } ],
              "layers": [ { "name": "Base", "states": [ { "name": "Move",
                "blendTree": { "parameter": "Speed", "children": [ { "clip": "Run", "threshold": 2 }, { "clip": "Idle", "threshold": 0 }, { "clip": "Walk", "threshold": 1 } ] } } ] } ] }
            """);

        f.Animator.SetFloat("Speed", speed);
        f.Step();
        Assert.Equal(armX, f.Arm.LocalPosition.X, 5);

        // The children play in step over the weighted mean of their lengths (Walk lasts 2 s, the others 1 s).
        float walkWeight = speed <= 0f || speed >= 2f ? 0f : speed <= 1f ? speed : 2f - speed;
        // At speed 0.25 the length is 0.75 × 1 s + 0.25 × 2 s = 1.25 s.
        Assert.Equal(1f + walkWeight, f.Animator.GetCurrentStateInfo(0).Length, 5);
        // Normalized time advances by the frame over the blended length, at speed 0.25 by 0.125 /
        // 1.25 = 0.1.
        Assert.Equal(AnimationFixture.Frame / (1f + walkWeight), f.CurrentTime, 5);
    }

    [Fact]
    public void BlendTreeWeightsAddUpToOneBetweenNeighbours()
    {
        var clip = new AnimationClip("C", 1f, true, new[] { new AnimationTrack("", new[] { new PositionKey(0f, Vector3.Zero) }) });
        // One clip serves all three children, because the expected weights follow from the
        // thresholds alone.
        var tree = new BlendTree1D("Speed", new[] { new BlendTreeChild(clip, 0f), new BlendTreeChild(clip, 1f), new BlendTreeChild(clip, 3f) });
        Span<float> weights = stackalloc float[3];

        // 2.5 lies three quarters of the way from 1 to 3, so the last child gets 0.75 and its
        // neighbour 0.25.
        tree.ComputeWeights(2.5f, weights);
        Assert.Equal(new[] { 0f, 0.25f, 0.75f }, weights.ToArray());
        // NaN has no neighbours and falls back to the first child. The span still holds the
        // previous weights, so the call must also overwrite the entries that become zero.
        tree.ComputeWeights(float.NaN, weights);
        Assert.Equal(new[] { 1f, 0f, 0f }, weights.ToArray());
    }

    [Fact]
    public void ALaterLayerOverridesOnlyThePartsOfItsMaskByItsWeight()
    {
        // Both clips pose arm and leg, so a difference between the two parts can come only from
        // the mask of the upper layer.
        var f = AnimationFixture.Play(
            "Test",
            """
            { "type": "AnimationClip", "name": "Base", "length": 1, "loop": true, "tracks": [
                { "path": "Body/Arm", "position": [ { "time": 0, "value": [1, 0, 0] } ] },
                { "path": "Body/Leg", "position": [ { "time": 0, "value": [1, 0, 0] } ] } ] }
            """,
            """
            { "type": "AnimationClip", "name": "Aim", "length": 1, "loop": true, "tracks": [
                { "path": "Body/Arm", "position": [ { "time": 0, "value": [3, 0, 0] } ] },
                { "path": "Body/Leg", "position": [ { "time": 0, "value": [3, 0, 0] } ] } ] }
            """,
            """
            { "type": "AnimatorController", "name": "Test", "parameters": [],
              "layers": [
                { "name": "Base", "states": [ { "name": "A", "clip": "Base" } ] },
                { "name": "Upper", "weight": 0.5, "mask": [ "Body/Arm" ], "states": [ { "name": "A", "clip": "Aim" } ] } ] }
            """);

        f.Step();
        // Half of the base's 1 and half of the upper layer's 3 make 2. The leg is outside the mask
        // and keeps the base value.
        Assert.Equal(2f, f.Arm.LocalPosition.X, 5);
        Assert.Equal(1f, f.Leg.LocalPosition.X, 5);
    }

    [Fact]
    public void PartsNoPlayingClipPosesReturnToTheirBindPoseAndMissingPartsAreReportedOnce()
    {
        var f = AnimationFixture.Play(
            "Test",
            AnimationFixture.HoldClip("ArmUp", 5f),
            AnimationFixture.HoldClip("LegOut", 5f, path: "Body/Leg"),
            AnimationFixture.HoldClip("Tail", 1f, path: "Body/Tail"),
            """
            { "type": "AnimatorController", "name": "Test", "parameters": [ { "name": "Go", "type": "Bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "ArmUp", "transitions": [ { "to": "B", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                { "name": "B", "clip": "LegOut", "transitions": [ { "to": "C", "conditions": [ { "parameter": "Go", "mode": "IfNot" } ] } ] },
                { "name": "C", "clip": "Tail" } ] } ] }
            """);
        // Set after the animator was created but before its first frame, and it is this position
        // the arm must return to later. A bind pose taken earlier would miss it.
        var armRest = new Vector3(0, 0.5f, 0);
        f.Arm.LocalPosition = armRest;

        f.Step();
        Assert.Equal(5f, f.Arm.LocalPosition.X);
        // B poses just the leg, so the arm, which no playing clip drives any more, goes back to
        // its rest position instead of keeping X 5.
        f.Animator.SetBool("Go", true);
        f.Step(2);
        Assert.Equal(armRest, f.Arm.LocalPosition);
        Assert.Equal(5f, f.Leg.LocalPosition.X);
        // C's single track names a part the figure lacks, so nothing poses the leg and it returns
        // to rest as well.
        f.Animator.SetBool("Go", false);
        f.Step(2);

        Assert.Equal(Vector3.Zero, f.Leg.LocalPosition);
        // C plays for more than one frame, yet the missing part is reported a single time.
        Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("'Body/Tail', which is not below the object"));
    }

    [Fact]
    public void TheAnimatorFollowsItsClockAndSpeedAndStartsOverWhenEnabledAgain()
    {
        var f = AnimationFixture.Play("Test", AnimationFixture.HoldClip("Swing", 0f), """
            { "type": "AnimatorController", "name": "Test", "parameters": [ { "name": "Go", "type": "Bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "Swing", "transitions": [ { "to": "B", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                { "name": "B", "clip": "Swing" } ] } ] }
            """);

        // With the time scale at 0 the scaled clock stands still, and so does the animation.
        f.Host.World.Time.TimeScale = 0f;
        f.Step(2);
        Assert.Equal(0f, f.CurrentTime);
        // The unscaled clock ignores the time scale, so two frames add 0.25.
        f.Animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        f.Step(2);
        Assert.Equal(0.25f, f.CurrentTime);

        // Speed multiplies the frame time: 2 × 0.125 takes 0.25 to 0.5 in one frame.
        f.Animator.Speed = 2f;
        f.Step();
        Assert.Equal(0.5f, f.CurrentTime);

        f.Animator.SetBool("Go", true);
        f.Step();
        // Disabling freezes the animator but loses nothing; state and parameters can still be
        // read.
        f.Animator.Enabled = false;
        f.Step(3);
        Assert.Equal("B", f.CurrentState);
        Assert.True(f.Animator.GetBool("Go"));

        // Enabling resets at once, before a further step: back to the first state, with parameters
        // at their defaults. Callers must set their parameters again afterwards.
        f.Animator.Enabled = true;
        Assert.Equal("A", f.CurrentState);
        Assert.False(f.Animator.GetBool("Go"));
    }

    [Fact]
    public void AnOverridePlaysOtherClipsOnTheSameMachineAndSwappingKeepsParametersByName()
    {
        // The override is the controller being played. It borrows the states and parameters of
        // "Test" and swaps the clip "Unarmed" for "Pistol", so the arm's X tells which clip runs.
        var f = AnimationFixture.Play(
            "TestPistol",
            AnimationFixture.HoldClip("Unarmed", 1f),
            AnimationFixture.HoldClip("Pistol", 2f),
            AnimationFixture.HoldClip("Rifle", 4f, path: "Body/Leg"),
            """
            { "type": "AnimatorController", "name": "Test", "parameters": [ { "name": "Aiming", "type": "Bool" } ],
              "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": "Unarmed" } ] } ] }
            """,
            """{ "type": "AnimatorOverrideController", "name": "TestPistol", "base": "Test", "clips": { "Unarmed": "Pistol" } }""");
        var pistol = f.Animator.Controller!;
        f.Animator.SetBool("Aiming", true);
        f.Step();
        Assert.Equal(2f, f.Arm.LocalPosition.X);

        // Swapping the controller while playing changes the clip, but "Aiming" survives because
        // the base has a parameter of the same name.
        f.Animator.Controller = pistol.BaseController;
        f.Step();
        Assert.Equal(1f, f.Arm.LocalPosition.X);
        Assert.True(f.Animator.GetBool("Aiming"));

        // An override replaces clips of its base only; other parts come and go with the clips.
        var rifle = pistol.CreateOverride("TestRifle", new Dictionary<string, AnimationClip> { ["Unarmed"] = AnimationFixture.Load(null, AnimationFixture.HoldClip("Rifle", 4f, path: "Body/Leg")).GetClip("Rifle") });
        // An override made from an override attaches to the common base, so overrides do not
        // stack.
        Assert.Same(pistol.BaseController, rifle.BaseController);
        // Keys must name clips of the base. "Pistol" is a replacement and no base clip, so it is
        // rejected.
        Assert.Throws<ArgumentException>(() => pistol.CreateOverride("Bad", new Dictionary<string, AnimationClip> { ["Pistol"] = rifle.ClipOverrides["Unarmed"] }));
        // The rifle clip moves the leg alone, so the arm drops from 1 back to its rest position at
        // 0.
        f.Animator.Controller = rifle;
        f.Step();
        Assert.Equal(4f, f.Leg.LocalPosition.X);
        Assert.Equal(0f, f.Arm.LocalPosition.X);
    }

    [Fact]
    public void AnInstantiatedFigurePlaysOnItsOwnFromTheTemplatesParameters()
    {
        var f = AnimationFixture.Play("Test", AnimationFixture.HoldClip("Swing", 0f), """
            { "type": "AnimatorController", "name": "Test", "parameters": [ { "name": "Go", "type": "Bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "Swing", "transitions": [ { "to": "B", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                { "name": "B", "clip": "Swing" } ] } ] }
            """);
        // Set before the copy is made, so the clone needs its own value changed to stay in A.
        f.Animator.SetBool("Go", true);

        var clone = EngineObject.Instantiate(f.Animator);
        clone.SetBool("Go", false);
        // One call steps both animators, as they live in the same world. The template goes to B
        // while the clone plays A for two frames, 2 × 0.125 = 0.25.
        f.Step(2);

        Assert.Equal("B", f.CurrentState);
        Assert.Equal("A", AnimationFixture.NameOf(clone.GetCurrentStateInfo(0)));
        Assert.Equal(0.25f, clone.GetCurrentStateInfo(0).NormalizedTime);
        // Clearing "Go" on the clone must not reach the template, so parameter values are not
        // shared.
        Assert.True(f.Animator.GetBool("Go"));
    }
}
