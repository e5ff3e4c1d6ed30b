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
            Host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { Log }, RandomSeed = 7 });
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
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public MemoryLogSink Log { get; }

        public Animator Animator { get; }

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
        Assert.True(rig.Animator.GetBool("Attack"));
        Assert.Equal(3, rig.Animator.GetInt("Phase"));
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

        Assert.All(picks, p => Assert.InRange(p, roundToInt ? 0f : min, roundToInt ? 2f : max));
        if (roundToInt)
        {
            Assert.Equal(new[] { 0f, 1f, 2f }, picks.Distinct().OrderBy(p => p));
        }
        else
        {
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

        if (max <= min)
        {
            Assert.All(picks, p => Assert.Equal(min, p));
            return;
        }

        Assert.Equal(Enumerable.Range(min, max - min + 1), picks.Distinct().OrderBy(p => p));
        bool repeats = picks.Zip(picks.Skip(1)).Any(pair => pair.First == pair.Second);
        Assert.Equal(!dontRepeat, repeats);
    }

    [Fact]
    public void TheWeightedPickWithCooldownHoldsTheDefaultAfterAnyOtherPick()
    {
        var weights = new WeightedRandomConfig { weights = new[] { new WeightedRandomConfig.Weight { weight = 0 }, new WeightedRandomConfig.Weight { weight = 1 } } };
        var rig = new Rig(new[] { AnimatorParameter.Float("Idle") }, new SetRandomWeightedFloatWithCooldown { propertyName = "Idle", weights = weights, cooldown = 1f });

        // Game time starts at 0, so entries in the first second get the default even though index 1 always wins.
        Assert.Equal(new[] { 0f, 0f }, rig.EnterAndLeave(2, a => a.GetFloat("Idle")));
        rig.Host.RunFor(1f);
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
}
