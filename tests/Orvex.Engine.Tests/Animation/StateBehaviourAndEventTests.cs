/*
 * Checks the callbacks an animator makes while it plays: state behaviours on entering, updating
 * and leaving a state, and clip events at their times. Behaviours and event receivers write lines
 * into a journal belonging to the world, and the tests compare those lines, including their order.
 * The expected times follow from frames of 0.125 s.
 */
using System.Globalization;
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Content;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Tests.Animation;

public class StateBehaviourAndEventTests
{
    /// <summary>Writes each callback as "Enter A 0 L0" (callback, state, normalized time, layer) into the world's journal.</summary>
    public sealed class Recorder : AnimatorStateBehaviour
    {
        /// <summary>
        /// The two public fields are filled from the properties of the same name in the
        /// controller's JSON, so renaming one means changing the JSON too.
        /// </summary>
        public string label = "";
        public bool failOnEnter;
        /// <summary>
        /// Counts the entries of this one copy and is printed on exit, which reveals whether
        /// several animators share a behaviour.
        /// </summary>
        private int entries;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            // Counting and writing come before the throw, so a failing entry still leaves its line
            // and its count.
            entries++;
            Write(animator, "Enter", stateInfo, layerIndex);
            if (failOnEnter)
            {
                throw new InvalidOperationException("broken on purpose");
            }
        }

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Write(animator, "Update", stateInfo, layerIndex);

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Write(animator, $"Exit#{entries}", stateInfo, layerIndex);

        /// <summary>
        /// The invariant culture keeps 0.125 from becoming "0,125" on some machines, which would
        /// break the comparisons.
        /// </summary>
        private void Write(Animator animator, string callback, AnimatorStateInfo info, int layer) =>
            Journal.Of(animator.World).Add(string.Create(CultureInfo.InvariantCulture, $"{callback} {label} {info.NormalizedTime} L{layer}"));
    }

    /// <summary>
    /// Lets the loader turn "type": "Recorder" in the JSON into an instance of the class.
    /// </summary>
    private static readonly AnimatorStateBehaviourCatalog Catalog = new AnimatorStateBehaviourCatalog().Register<Recorder>();

    /// <summary>
    /// A blends into B over 0.25, which is two frames. The argument is a JSON array, so a test can
    /// give A several or failing behaviours.
    /// </summary>
    private static AnimationFixture TwoStates(string behavioursOfA = """[ { "type": "Recorder", "label": "A" } ]""") =>
        AnimationFixture.Play("Test", Catalog, AnimationFixture.HoldClip("ClipA", 0f), AnimationFixture.HoldClip("ClipB", 1f), $$"""
            { "type": "AnimatorController", "name": "Test",
              "parameters": [ { "name": "Go", "type": "Trigger" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": "ClipA", "behaviours": {{behavioursOfA}},
                  "transitions": [ { "to": "B", "duration": 0.25, "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] },
                { "name": "B", "clip": "ClipB", "tag": "Busy", "behaviours": [ { "type": "Recorder", "label": "B" } ] } ] } ] }
            """);

    [Fact]
    public void BehavioursAreEnteredUpdatedAndExitedAsTheirStatePlaysAndBlendsOut()
    {
        var f = TwoStates();
        f.Step(2);
        f.Animator.SetTrigger("Go");
        f.Step(3);

        // One line of the list is one frame. B is entered before A's update in the frame the blend
        // starts, and both are updated while it runs. In the last frame A gets its exit in place
        // of an update.
        Assert.Equal(
            new[]
            {
                "Enter A 0 L0", "Update A 0.125 L0",
                "Update A 0.25 L0",
                "Enter B 0 L0", "Update A 0.375 L0", "Update B 0 L0",
                "Update A 0.5 L0", "Update B 0.125 L0",
                "Exit#1 A 0.625 L0", "Update B 0.25 L0",
            },
            f.Journal.Entries);
        Assert.True(f.Animator.GetCurrentStateInfo(0).IsTag("Busy"));
        // The name may be qualified by its layer.
        Assert.True(f.Animator.GetCurrentStateInfo(0).IsName("Base.B"));
    }

    [Fact]
    public void EveryAnimatorRunsItsOwnCopiesAndAFailingCallbackIsLoggedWhileTheRestGoesOn()
    {
        var f = TwoStates("""[ { "type": "Recorder", "label": "A", "failOnEnter": true }, { "type": "Recorder", "label": "A2" } ]""");
        var second = f.Host.World.CreateGameObject("Second").AddComponent<Animator>();
        // Both animators share one controller, but "Go" is set on the first alone, so the second
        // stays in A.
        second.Controller = f.Animator.Controller;
        f.Step();
        f.Animator.SetTrigger("Go");
        f.Step(3);

        // Each animator entered A once with its own copy, so each copy's exit counts one entry of its own.
        Assert.Equal(2, f.Journal.Entries.Count(e => e == "Enter A 0 L0"));
        // The space after "A" keeps the lines of "A2" out. A shared copy would have been entered
        // twice and would print "Exit#2".
        Assert.Single(f.Journal.Entries, e => e.StartsWith("Exit#1 A ", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Journal.Entries, e => e.StartsWith("Exit#2", StringComparison.Ordinal));
        Assert.Equal(2, f.Journal.Entries.Count(e => e == "Enter A2 0 L0"));
        // One error per animator: the exception stops neither the second behaviour "A2" nor the
        // later transition to B.
        Assert.Equal(2, f.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Line.Contains("Recorder.OnStateEnter in state 'A'")));
        Assert.Equal("B", f.CurrentState);
    }

    /// <summary>
    /// The clip lasts 2 s, so one pass takes 16 frames.
    /// </summary>
    private static AnimationFixture WithEvents(string events, bool loop = true) =>
        AnimationFixture.Play("Test", $$"""
            { "type": "AnimationClip", "name": "Clip", "length": 2, "loop": {{(loop ? "true" : "false")}},
              "tracks": [ { "path": "Body", "rotation": [ { "time": 0, "euler": [0, 0, 0] } ] } ],
              "events": {{events}} }
            """, """
            { "type": "AnimatorController", "name": "Test", "parameters": [],
              "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": "Clip" } ] } ] }
            """);

    /// <summary>
    /// An event fires in the first frame that reaches its time: 1.9 s lies between frame 15 (1.875
    /// s) and frame 16 (2 s), so 16. Time 0 fires in the very first frame and again at each wrap,
    /// in frames 16 and 32.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1, 16, 32 })]
    [InlineData(0.5f, new[] { 4, 20 })]
    [InlineData(1f, new[] { 8, 24 })]
    [InlineData(1.9f, new[] { 16, 32 })]
    [InlineData(2f, new[] { 16, 32 })]
    public void AnEventCallsItsMethodInTheFrameTheStatePassesItsTimeInEveryLoop(float seconds, int[] frames)
    {
        // Formatted invariantly, because a decimal comma would make the JSON invalid.
        var f = WithEvents($$"""[ { "time": {{seconds.ToString(CultureInfo.InvariantCulture)}}, "function": "Mark" } ]""");
        f.Step(32);
        Assert.Equal(frames.Select(frame => $"Mark@{frame}"), f.Journal.Entries);
    }

    [Fact]
    public void EventsOfAClipThatDoesNotLoopComeOnceAndCarryTheirArgument()
    {
        var f = WithEvents("""
            [ { "time": 0.25, "function": "Say", "float": 1.5 }, { "time": 0.25, "function": "Say", "int": 3 },
              { "time": 1, "function": "Say", "string": "half" }, { "time": 2, "function": "Say" }, { "time": 1.5, "function": "Nobody" } ]
            """, loop: false);
        // 40 frames are 5 s, far beyond the clip's 2 s, so a repeated event would show up in the
        // journal.
        f.Step(40);

        // Events at the same time keep their listed order, and one exactly at the end still fires,
        // in frame 16.
        Assert.Equal(new[] { "Say(1.5)@2", "Say(3)@2", "Say(half)@8", "Say()@16" }, f.Journal.Entries);
        Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("'Nobody' of the clip 'Clip' has no receiver"));
    }
}
