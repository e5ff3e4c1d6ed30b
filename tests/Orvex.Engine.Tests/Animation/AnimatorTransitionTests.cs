/*
 * Checks when an animator's state machine leaves a state, what it does with triggers, and how a
 * blend runs. A test builds a controller from JSON and plays it through AnimationFixture, sets
 * parameters, steps whole frames and then reads the current state, normalized time or arm
 * position. The expected numbers rest on a frame of 0.125 s and clips of 1 s, so eight frames make
 * one loop. A parameter set between two steps is seen by the state machine in the next step.
 */
using Orvex.Engine.Animation;

namespace Orvex.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// ClipA holds the arm at X 0 and ClipB at X 1, so during a blend the arm's X reads directly as
    /// the weight of B.
    /// </summary>
    private static readonly string ClipA = AnimationFixture.HoldClip("ClipA", 0f);
    private static readonly string ClipB = AnimationFixture.HoldClip("ClipB", 1f);

    /// <summary>A → B on one condition over one parameter, whose default leaves the condition false.</summary>
    private static AnimationFixture OneCondition(string type, string mode, float threshold, string defaultValue) =>
        AnimationFixture.Play("Test", ClipA, ClipB, $$"""
            { "type": "AnimatorController", "name": "Test",
              "parameters": [ { "name": "P", "type": "{{type}}" {{(defaultValue.Length > 0 ? $", \"default\": {defaultValue}" : "")}} } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "ClipA", "transitions": [ { "to": "B", "conditions": [ { "parameter": "P", "mode": "{{mode}}", "threshold": {{threshold}} } ] } ] },
                { "name": "B", "clip": "ClipB" } ] } ] }
            """);

    /// <summary>
    /// Greater and Less are strict: with a threshold of 0.5, the value 0.6 fires and 0.5 does not.
    /// In the Trigger row the value is not used, because setting a trigger takes none.
    /// </summary>
    [Theory]
    [InlineData("Float", "Greater", 0.5f, 0.6f, true)]
    [InlineData("Float", "Greater", 0.5f, 0.5f, false)]
    [InlineData("Float", "Less", -0.5f, -0.6f, true)]
    [InlineData("Int", "Greater", 2f, 3f, true)]
    [InlineData("Int", "Greater", 2f, 2f, false)]
    [InlineData("Int", "Less", -2f, -3f, true)]
    [InlineData("Int", "Equals", 2f, 2f, true)]
    [InlineData("Int", "Equals", 2f, 3f, false)]
    [InlineData("Int", "NotEqual", 0f, 1f, true)]
    [InlineData("Bool", "If", 0f, 1f, true)]
    [InlineData("Bool", "IfNot", 0f, 0f, true)]
    [InlineData("Trigger", "If", 0f, 1f, true)]
    public void ATransitionFiresOnceItsConditionOverTheParameterHolds(string type, string mode, float threshold, float value, bool fires)
    {
        // The condition must start out false, or A would be left before the value is set. IfNot
        // over a Bool therefore needs a default of true; the numeric rows leave the default out
        // and rely on 0 failing their condition, as 0 is not below -2.
        var f = OneCondition(type, mode, threshold, type == "Bool" ? (mode == "IfNot" ? "true" : "false") : "");
        f.Step(2);
        Assert.Equal("A", f.CurrentState);

        // The setter has to match the declared type, since a mismatched one only logs a warning
        // and leaves the value alone.
        switch (type)
        {
            case "Float":
                f.Animator.SetFloat("P", value);
                break;
            case "Int":
                f.Animator.SetInt("P", (int)value);
                break;
            case "Bool":
                f.Animator.SetBool("P", value != 0f);
                break;
            default:
                f.Animator.SetTrigger("P");
                break;
        }

        f.Step();
        Assert.Equal(fires ? "B" : "A", f.CurrentState);
        // Proves that the setter matched and the controller loaded without complaint, so a row
        // that expects A cannot pass merely because its value was rejected.
        Assert.DoesNotContain(f.Log.Entries, e => e.Level != Orvex.Engine.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void ATriggerIsClearedOnlyByTheTransitionThatFiresOnIt()
    {
        // Both A and B leave on "Go", but B also needs "Ready". "Spare" appears in no condition,
        // so no transition can use it up.
        var f = AnimationFixture.Play("Test", ClipA, ClipB, """
            { "type": "AnimatorController", "name": "Test",
              "parameters": [ { "name": "Go", "type": "Trigger" }, { "name": "Spare", "type": "Trigger" }, { "name": "Ready", "type": "Bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "ClipA", "transitions": [ { "to": "B", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                { "name": "B", "clip": "ClipB", "transitions": [ { "to": "C", "conditions": [ { "parameter": "Go", "mode": "If" }, { "parameter": "Ready", "mode": "If" } ] } ] },
                { "name": "C" } ] } ] }
            """);

        f.Animator.SetTrigger("Go");
        f.Animator.SetTrigger("Spare");
        // One step takes A to B and consumes "Go", so B finds it cleared.
        f.Step();
        Assert.Equal("B", f.CurrentState);
        Assert.False(f.Animator.GetBool("Go"));
        Assert.True(f.Animator.GetBool("Spare"));

        // Set while B's way out still waits for "Ready": the trigger stays set, frame after frame, until it is used.
        f.Animator.SetTrigger("Go");
        f.Step(3);
        Assert.Equal("B", f.CurrentState);
        Assert.True(f.Animator.GetBool("Go"));

        // The pending "Go" and the new "Ready" now hold together, so B is left in the next frame
        // and the trigger is used up at last.
        f.Animator.SetBool("Ready", true);
        f.Step();
        Assert.Equal("C", f.CurrentState);
        Assert.False(f.Animator.GetBool("Go"));

        // Clearing by hand takes effect at once, with no step in between.
        f.Animator.ResetTrigger("Spare");
        Assert.False(f.Animator.GetBool("Spare"));
    }

    /// <summary>
    /// Builds A → B with an exit time and, if asked, the extra condition that "Go" is true. No
    /// duration is given, so the switch is complete within one frame.
    /// </summary>
    private static AnimationFixture ExitAt(float exitTime, bool withCondition) =>
        AnimationFixture.Play("Test", ClipA, ClipB, $$"""
            { "type": "AnimatorController", "name": "Test",
              "parameters": [ { "name": "Go", "type": "Bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "ClipA", "transitions": [ { "to": "B", "exitTime": {{exitTime}}
                    {{(withCondition ? ", \"conditions\": [ { \"parameter\": \"Go\", \"mode\": \"If\" } ]" : "")}} } ] },
                { "name": "B", "clip": "ClipB" } ] } ] }
            """);

    /// <summary>
    /// The frame is the exit time times eight, but at least the first: 0.5 gives 4 and 1.5 gives
    /// 12. The last row shows that normalized time counts on past 1 instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 8)]
    [InlineData(1.5f, 12)]
    public void AnExitTimeAloneLeavesTheStateInTheFrameItsNormalizedTimeGetsThere(float exitTime, int frame)
    {
        var f = ExitAt(exitTime, withCondition: false);
        // Stopping one frame short pins the switch to exactly the given frame; for frame 1 this
        // steps zero frames.
        f.Step(frame - 1);
        Assert.Equal("A", f.CurrentState);
        f.Step();
        Assert.Equal("B", f.CurrentState);
    }

    [Fact]
    public void AnExitTimeBelowOneComesAgainEveryLoopWhileOneFromOneOnStaysOpen()
    {
        // After six frames A is at 0.75, past this loop's exit point, so "Go" comes too late. Five
        // more frames reach 1.375, and the twelfth reaches 1.5, where the exit point comes round
        // again.
        var everyLoop = ExitAt(0.5f, withCondition: true);
        everyLoop.Step(6);
        everyLoop.Animator.SetBool("Go", true);
        everyLoop.Step(5);
        Assert.Equal("A", everyLoop.CurrentState);
        everyLoop.Step();
        Assert.Equal("B", everyLoop.CurrentState);

        // Ten frames bring A to 1.25, beyond the exit time of 1. Such an exit does not wait for
        // another loop, so the next frame leaves as soon as "Go" holds.
        var stayingOpen = ExitAt(1f, withCondition: true);
        stayingOpen.Step(10);
        stayingOpen.Animator.SetBool("Go", true);
        stayingOpen.Step();
        Assert.Equal("B", stayingOpen.CurrentState);
    }

    [Fact]
    public void ABlendEntersTheDestinationAtOnceMixesThePoseAndLeavesTheSourceWhenItEnds()
    {
        var f = AnimationFixture.Play("Test", ClipA, ClipB, """
            { "type": "AnimatorController", "name": "Test",
              "parameters": [ { "name": "Go", "type": "Trigger" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "ClipA", "transitions": [ { "to": "B", "duration": 0.5, "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                { "name": "B", "clip": "ClipB" } ] } ] }
            """);

        f.Step();
        f.Animator.SetTrigger("Go");
        // The blend starts here with weight 0 and B at time 0. A stays the current state until the
        // blend ends, and B is reported as the next one.
        f.Step();
        Assert.True(f.Animator.IsInTransition(0));
        Assert.Equal("A", f.CurrentState);
        Assert.Equal("B", AnimationFixture.NameOf(f.Animator.GetNextStateInfo(0)));
        Assert.Equal(0f, f.Arm.LocalPosition.X, 5);

        // One frame is a quarter of the 0.5 blend, so the arm stands at 0.25, while B's own time
        // has moved by 0.125.
        f.Step();
        Assert.Equal(0.25f, f.Arm.LocalPosition.X, 5);
        Assert.Equal(0.125f, f.Animator.GetNextStateInfo(0).NormalizedTime, 5);
        f.Step(2);
        Assert.Equal(0.75f, f.Arm.LocalPosition.X, 5);
        // The fourth frame after the start completes the blend. B becomes current and keeps the
        // time it gathered meanwhile, 4 × 0.125 = 0.5, instead of starting over.
        f.Step();
        Assert.False(f.Animator.IsInTransition(0));
        Assert.Equal("B", f.CurrentState);
        Assert.Equal(0.5f, f.CurrentTime, 5);
        Assert.Equal(1f, f.Arm.LocalPosition.X, 5);
    }

    /// <summary>
    /// The second hit comes while "Hit" is already playing. Refused, the state plays on to 5 ×
    /// 0.125 = 0.625; allowed, it restarts at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0.625f)]
    [InlineData(true, 0f)]
    public void AnyStateTransitionsComeFirstAndReachTheirOwnStateOnlyWhenAllowed(bool toSelf, float hitTimeAfterSecondHit)
    {
        var f = AnimationFixture.Play("Test", ClipA, ClipB, $$"""
            { "type": "AnimatorController", "name": "Test",
              "parameters": [ { "name": "Hit", "type": "Trigger" }, { "name": "Go", "type": "Bool" } ],
              "layers": [ { "name": "Base",
                "anyStateTransitions": [ { "to": "Hit", "canTransitionToSelf": {{(toSelf ? "true" : "false")}}, "conditions": [ { "parameter": "Hit", "mode": "If" } ] } ],
                "states": [
                  { "name": "A", "clip": "ClipA", "transitions": [ { "to": "B", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                  { "name": "B", "clip": "ClipB" },
                  { "name": "Hit", "clip": "ClipB" } ] } ] }
            """);

        // Both ways out of A hold in the same frame, so reaching "Hit" rather than B shows that
        // the any-state transition is tried first.
        f.Animator.SetBool("Go", true);
        f.Animator.SetTrigger("Hit");
        f.Step();
        Assert.Equal("Hit", f.CurrentState);

        f.Step(4);
        f.Animator.SetTrigger("Hit");
        f.Step();
        Assert.Equal("Hit", f.CurrentState);
        Assert.Equal(hitTimeAfterSecondHit, f.CurrentTime, 5);
        // A refused transition does not consume its trigger, so it is still set.
        Assert.Equal(!toSelf, f.Animator.GetBool("Hit"));
    }

    [Fact]
    public void ParametersAnsweringToNameAndToIdAreTheSameAndUnknownOnesWarnOncePerName()
    {
        var f = OneCondition("Float", "Greater", 0.5f, "");
        int id = Animator.StringToHash("P");
        Assert.Equal(id, Animator.StringToHash("P"));

        // Written by id and read by name, which works only if both lead to the same stored value.
        f.Animator.SetFloat(id, 2f);
        Assert.Equal(2f, f.Animator.GetFloat("P"));

        // Three writes and one read of the unknown name share a single warning, and the read gives
        // 0.
        f.Animator.SetFloat("Missing", 1f);
        f.Animator.SetFloat("Missing", 2f);
        f.Animator.SetTrigger("Missing");
        Assert.Equal(0f, f.Animator.GetFloat("Missing"));
        // A write of the wrong type is dropped, so "P" keeps 2, and the repeat adds no second
        // warning.
        f.Animator.SetInt("P", 7);
        f.Animator.SetInt("P", 8);
        // An unknown id has no name to report, so its warning carries the number instead.
        f.Animator.SetBool(Animator.StringToHash("Other"), true);

        Assert.Equal(2f, f.Animator.GetFloat("P"));
        var warnings = f.Log.Entries.Where(e => e.Level == Orvex.Engine.Diagnostics.LogLevel.Warning).Select(e => e.Line).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("'Missing' does not exist"));
        Assert.Contains(warnings, w => w.Contains("'P' is a Float, not a Int"));
        Assert.Contains(warnings, w => w.Contains($"with the id {Animator.StringToHash("Other")} does not exist"));
    }
}
