/*
 * Runs the animator state behaviours inside real controllers on a headless host and reads the
 * animator's parameters to see what they wrote. Most tests use Rig, whose Enter and Leave each set
 * a trigger and step the host once, so a behaviour on "Act" runs its enter or exit action at a
 * known moment. The last two tests load controllers from JSON instead: one from a temporary
 * folder, one from the content shipped beside the test assembly. CommonStateBehaviours must fill
 * the catalog before such a load, because the files name behaviours by type.
 */
using Orvex.Common;
using Orvex.Common.StateBehaviours;
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Content;
using Orvex.Engine.Animation.Controllers;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;

namespace Orvex.Game.Tests.Common;

public class AnimatorStateBehavioursTests
{
    /// <summary>An animator that goes from "Idle" into "Act" (which carries the behaviours) on "Go" and back on "Back".</summary>
    private sealed class Rig
    {
        public Rig(AnimatorParameter[] parameters, params AnimatorStateBehaviour[] behaviours)
        {
            Log = new MemoryLogSink();
            // The fixed seed makes the random picks the same on each run, which the tests that
            // expect every value to turn up rely on.
            Host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { Log }, RandomSeed = 7 });
            // Copies the caller's parameters and adds the two triggers that the transitions below
            // test, so callers list only what their behaviours write.
            var all = new List<AnimatorParameter>(parameters) { AnimatorParameter.Trigger("Go"), AnimatorParameter.Trigger("Back") };
            var controller = new AnimatorController("Rig", all, new[]
            {
                new AnimatorLayer("Base", new[]
                {
                    new AnimatorState("Idle", transitions: new[] { new AnimatorTransition("Act", new[] { new AnimatorCondition("Go", AnimatorConditionMode.If) }) }),
                    new AnimatorState("Act", transitions: new[] { new AnimatorTransition("Idle", new[] { new AnimatorCondition("Back", AnimatorConditionMode.If) }) }, behaviours: behaviours),
                }),
            });
            Animator = Host.World.CreateGameObject("Figure").AddComponent<Animator>();
            Animator.Controller = controller;
            // Steps once so that the animator is already in "Idle" when the first "Go" is set.
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public MemoryLogSink Log { get; }

        public Animator Animator { get; }

        /// <summary>
        /// One step is enough to take the transition and run the enter actions, so callers can read
        /// parameters straight afterwards.
        /// </summary>
        public void Enter()
        {
            Animator.SetTrigger("Go");
            Host.Step();
        }

        public void Leave()
        {
            Animator.SetTrigger("Back");
            Host.Step();
        }

        /// <summary>
        /// Reads between Enter and Leave, so each result is what the behaviours wrote on that
        /// entry. The list has one item per round, in order.
        /// </summary>
        public List<T> EnterAndLeave<T>(int times, Func<Animator, T> read)
        {
            var seen = new List<T>();
            for (int i = 0; i < times; i++)
            {
                Enter();
                seen.Add(read(Animator));
                Leave();
            }

            return seen;
        }
    }

    [Fact]
    public void FireTriggerOnEnterAndSetIntActAtTheirMoment()
    {
        var rig = new Rig(
            new[] { AnimatorParameter.Trigger("Attack"), AnimatorParameter.Int("Phase"), AnimatorParameter.Int("Done") },
            new FireTriggerOnEnter { triggerName = "Attack" },
            new SetInt { propertyName = "Phase", value = 3, when = StateAction.Enter },
            new SetInt { propertyName = "Done", value = 9, when = StateAction.Exit });

        rig.Enter();
        // GetBool also reads triggers. No transition in the rig uses "Attack", so it is still set
        // after the step.
        Assert.True(rig.Animator.GetBool("Attack"));
        Assert.Equal(3, rig.Animator.GetInt("Phase"));
        // "Done" has its action on exit, so it keeps its initial 0 until Leave.
        Assert.Equal(0, rig.Animator.GetInt("Done"));
        rig.Leave();
        Assert.Equal(9, rig.Animator.GetInt("Done"));
    }

    [Theory]
    [InlineData(false, 0.5f, 2.5f)]
    [InlineData(true, 0.9f, 2.7f)]
    public void SetRandomFloatStaysInItsRangeAndRoundsTowardZeroWhenAsked(bool roundToInt, float min, float max)
    {
        var rig = new Rig(new[] { AnimatorParameter.Float("Pick") }, new SetRandomFloat { propertyName = "Pick", min = min, max = max, roundToInt = roundToInt });
        var picks = rig.EnterAndLeave(60, a => a.GetFloat("Pick"));

        // Cutting off the fraction can go below min: 0.95 becomes 0 although min is 0.9, and 2.65
        // becomes 2. The rounded case is therefore checked against 0 to 2.
        Assert.All(picks, p => Assert.InRange(p, roundToInt ? 0f : min, roundToInt ? 2f : max));
        if (roundToInt)
        {
            // Rounding to the nearest whole number would give 1, 2 and 3 here, so finding 0 and no
            // 3 proves truncation. Only draws from 0.9 up to 1 give 0, a small part of the range,
            // hence the many rounds.
            Assert.Equal(new[] { 0f, 1f, 2f }, picks.Distinct().OrderBy(p => p));
        }
        else
        {
            // Leaves room for a few equal draws among 60 while still ruling out a coarse set of
            // values.
            Assert.True(picks.Distinct().Count() > 50);
        }
    }

    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(1, 3, true)]
    [InlineData(4, 4, true)]
    [InlineData(5, 2, true)]
    public void SetRandomIntDrawsBothEndsAndWithDontRepeatNeverTheSameTwiceUnlessOneValueIsAll(int min, int max, bool dontRepeat)
    {
        var rig = new Rig(new[] { AnimatorParameter.Int("Pick") }, new SetRandomInt { propertyName = "Pick", min = min, max = max, dontRepeat = dontRepeat });
        var picks = rig.EnterAndLeave(40, a => a.GetInt("Pick"));

        // With 4 to 4 or the reversed 5 to 2 the pick is always min. This holds even with
        // dontRepeat on, since there is no second value to change to.
        if (max <= min)
        {
            Assert.All(picks, p => Assert.Equal(min, p));
            return;
        }

        // Both ends can be drawn: min 1 and max 3 must yield 1, 2 and 3.
        Assert.Equal(Enumerable.Range(min, max - min + 1), picks.Distinct().OrderBy(p => p));
        // Pairs each pick with the one after it, so 1, 3, 3 gives (1,3) and (3,3), and the second
        // pair counts as a repeat. Without dontRepeat, 40 picks from three values are expected to
        // hold at least one.
        bool repeats = picks.Zip(picks.Skip(1)).Any(pair => pair.First == pair.Second);
        Assert.Equal(!dontRepeat, repeats);
    }

    [Fact]
    public void TheWeightedPickWithCooldownHoldsTheDefaultAfterAnyOtherPick()
    {
        // A weight of 0 is never chosen, so the draw always gives index 1. The parameter receives
        // the index as a float, which makes 1 a real pick and 0 the default.
        var weights = new WeightedRandomConfig { weights = new[] { new WeightedRandomConfig.Weight { weight = 0 }, new WeightedRandomConfig.Weight { weight = 1 } } };
        var rig = new Rig(new[] { AnimatorParameter.Float("Idle") }, new SetRandomWeightedFloatWithCooldown { propertyName = "Idle", weights = weights, cooldown = 1f });

        // Game time starts at 0, so entries in the first second get the default even though index 1 always wins.
        Assert.Equal(new[] { 0f, 0f }, rig.EnterAndLeave(2, a => a.GetFloat("Idle")));
        rig.Host.RunFor(1f);
        // The first entry comes after the cooldown and picks 1. The second follows a few steps
        // later, inside the new cooldown, and falls back to 0.
        Assert.Equal(new[] { 1f, 0f }, rig.EnterAndLeave(2, a => a.GetFloat("Idle")));
        rig.Host.RunFor(1f);
        Assert.Equal(new[] { 1f }, rig.EnterAndLeave(1, a => a.GetFloat("Idle")));
    }

    [Fact]
    public void TheBehavioursReadTheirFieldsFromControllerFiles()
    {
        var folder = Directory.CreateTempSubdirectory("orvex-state-behaviours-");
        try
        {
            // The behaviours sit on the only state, so no trigger is needed to run them. "stand"
            // has weight 0, which leaves index 1, "look", as the sole possible result for
            // "Variant".
            File.WriteAllText(Path.Combine(folder.FullName, "idle.json"), """
                { "type": "AnimatorController", "name": "Idle",
                  "parameters": [ { "name": "Variant", "type": "Float" }, { "name": "Count", "type": "Int" }, { "name": "Blink", "type": "Trigger" } ],
                  "layers": [ { "name": "Base", "states": [ { "name": "Idle", "behaviours": [
                    { "type": "SetRandomWeightedFloat", "propertyName": "Variant", "weights": { "weights": [ { "name": "stand", "weight": 0 }, { "name": "look", "weight": 5 } ] } },
                    { "type": "SetInt", "propertyName": "Count", "value": 2, "when": "Enter" },
                    { "type": "FireTriggerOnEnter", "triggerName": "Blink" } ] } ] } ] }
                """);
            var catalog = CommonStateBehaviours.RegisterIn(new AnimatorStateBehaviourCatalog());
            var controller = new AnimationContentLoader(catalog).LoadDirectory(folder.FullName).GetController("Idle");

            var host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() }, RandomSeed = 3 });
            var animator = host.World.CreateGameObject("Figure").AddComponent<Animator>();
            animator.Controller = controller;
            // The first step enters the starting state and runs its three enter actions.
            host.Step();

            Assert.Equal(1f, animator.GetFloat("Variant"));
            Assert.Equal(2, animator.GetInt("Count"));
            Assert.True(animator.GetBool("Blink"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Counts calls to Attack. The test never calls it directly, so a count can come only from the
    /// enemy's animation content reaching this component on the animator's object.
    /// </summary>
    private sealed class AttackReceiver : Orvex.Engine.Scenes.Behaviour
    {
        public int attacks;

        public void Attack() => attacks++;
    }

    [Fact]
    public void TheShippedAnimationContentLoadsAndPlays()
    {
        // Reads from the output folder, so the build has to copy the animation content there.
        var library = new AnimationContentLoader(CommonStateBehaviours.RegisterIn(new AnimatorStateBehaviourCatalog()))
            .LoadDirectory(Path.Combine(AppContext.BaseDirectory, "content", "animation"));
        var host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() } });

        var door = host.World.CreateGameObject("Door");
        var hinge = host.World.CreateGameObject("Hinge", door.Transform).Transform;
        var doorAnimator = door.AddComponent<Animator>();
        doorAnimator.Controller = library.GetController("Door");
        host.Step();
        doorAnimator.SetTrigger("Open");
        host.RunFor(1f);
        // Nothing but the animator turns the hinge, so 90 degrees about Y shows that the "Door"
        // controller found its child object and played to the open pose.
        Assert.Equal(90f, Orvex.Engine.Mathematics.MathX.ToEuler(hinge.LocalRotation).Y, 2);

        // Builds the enemy's body as a tree before the animator gets its controller: hips under
        // the root, torso and legs under the hips, head and arms under the torso.
        var enemy = host.World.CreateGameObject("Enemy");
        var hips = host.World.CreateGameObject("Hips", enemy.Transform);
        var torso = host.World.CreateGameObject("Torso", hips.Transform);
        foreach (var part in new[] { "Head", "ArmL", "ArmR" })
        {
            host.World.CreateGameObject(part, torso.Transform);
        }

        host.World.CreateGameObject("LegL", hips.Transform);
        host.World.CreateGameObject("LegR", hips.Transform);
        var receiver = enemy.AddComponent<AttackReceiver>();
        var enemyAnimator = enemy.AddComponent<Animator>();
        enemyAnimator.Controller = library.GetController("Enemy");
        enemyAnimator.SetFloat("Velocity", 3f);
        host.Step();
        enemyAnimator.SetTrigger("Attack");
        host.RunFor(1.5f);

        // One trigger must give exactly one attack, and 1.5 seconds must be enough to return to
        // "Locomotion" by itself.
        Assert.Equal(1, receiver.attacks);
        Assert.True(enemyAnimator.GetCurrentStateInfo(0).IsName("Locomotion"));
        // Death and a hit arrive in the same step; the enemy must still end up in "Dead".
        enemyAnimator.SetBool("IsDead", true);
        enemyAnimator.SetTrigger("Hit");
        host.RunFor(1f);
        Assert.True(enemyAnimator.GetCurrentStateInfo(0).IsName("Dead"));
    }
}
