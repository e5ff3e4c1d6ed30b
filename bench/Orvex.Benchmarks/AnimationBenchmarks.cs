using System.Globalization;
using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Content;
using Orvex.Engine.Animation.Controllers;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Benchmarks;

/// <summary>
/// One frame of a crowd: 50 animated figures, each with a base layer playing a 1D blend tree of idle, walk and run
/// on its own speed (footstep events on the walk and run clips) and a masked upper layer that loops between two
/// states through exit-time transitions (an event on one of them), with state behaviours on every state.
/// Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AnimationBenchmarks
{
    private const int FigureCount = 50;
    private const float Frame = 1f / 60f;

    private World world = null!;
    private readonly List<FootstepReceiver> receivers = new();

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        var controller = LoadController();
        int speedId = Animator.StringToHash("Speed");
        for (int i = 0; i < FigureCount; i++)
        {
            var figure = world.CreateGameObject($"Figure {i}");
            var body = world.CreateGameObject("Body", figure.Transform);
            world.CreateGameObject("Arm", body.Transform);
            world.CreateGameObject("Leg", body.Transform);
            receivers.Add(figure.AddComponent<FootstepReceiver>());
            var animator = figure.AddComponent<Animator>();
            animator.Controller = controller;
            animator.SetFloat(speedId, 2f * i / (FigureCount - 1)); // spread from idle to run
        }

        // Warm up over several loops of every clip, so each state, transition and event has run at least once.
        for (int i = 0; i < 300; i++)
        {
            world.Loop.RunFrame(Frame, Frame);
        }

        int footsteps = 0;
        foreach (var receiver in receivers)
        {
            footsteps += receiver.Footsteps;
            if (receiver.StatesEntered < 3 || receiver.Shots == 0)
            {
                throw new InvalidOperationException($"'{receiver.Name}' saw {receiver.StatesEntered} state entries and {receiver.Shots} shots while warming up.");
            }
        }

        // A blend tree sends only its heaviest clip's events, so the mostly idle figures take no steps.
        if (footsteps == 0)
        {
            throw new InvalidOperationException("No figure took a step while warming up.");
        }
    }

    [Benchmark(Description = "frame: 50 animators, 2 layers, blend tree, events, state behaviours")]
    public void Frame50Animators() => world.Loop.RunFrame(Frame, Frame);

    private static AnimatorController LoadController()
    {
        var catalog = new AnimatorStateBehaviourCatalog().Register<CountingBehaviour>();
        var library = new AnimationContentLoader(catalog).Load(new[]
        {
            new AnimationSource("idle.json", Clip("Idle", 2f, 0f, "")),
            new AnimationSource("walk.json", Clip("Walk", 1f, 1f, """{ "time": 0.25, "function": "Footstep", "float": 0.5 }, { "time": 0.75, "function": "Footstep", "float": 0.5 }""")),
            new AnimationSource("run.json", Clip("Run", 0.6f, 2f, """{ "time": 0.15, "function": "Footstep", "float": 1 }, { "time": 0.45, "function": "Footstep", "float": 1 }""")),
            new AnimationSource("aim.json", Clip("Aim", 1f, 3f, "")),
            new AnimationSource("recoil.json", Clip("Recoil", 0.3f, 4f, """{ "time": 0, "function": "Shot" }""")),
            new AnimationSource("crowd.json", """
                { "type": "AnimatorController", "name": "Crowd",
                  "parameters": [ { "name": "Speed", "type": "Float" } ],
                  "layers": [
                    { "name": "Base", "states": [ { "name": "Move", "behaviours": [ { "type": "CountingBehaviour" } ],
                        "blendTree": { "parameter": "Speed", "children": [
                          { "clip": "Idle", "threshold": 0 }, { "clip": "Walk", "threshold": 1 }, { "clip": "Run", "threshold": 2 } ] } } ] },
                    { "name": "Upper", "weight": 0.5, "mask": [ "Body/Arm" ], "states": [
                      { "name": "Aim", "clip": "Aim", "behaviours": [ { "type": "CountingBehaviour" } ],
                        "transitions": [ { "to": "Recoil", "exitTime": 1, "duration": 0.1 } ] },
                      { "name": "Recoil", "clip": "Recoil", "behaviours": [ { "type": "CountingBehaviour" } ],
                        "transitions": [ { "to": "Aim", "exitTime": 1, "duration": 0.1 } ] } ] } ] }
                """),
        });
        return library.GetController("Crowd");
    }

    /// <summary>A looping clip that swings the arm and the leg of the figure around <paramref name="x"/>.</summary>
    private static string Clip(string name, float length, float x, string events) => $$"""
        { "type": "AnimationClip", "name": "{{name}}", "length": {{F(length)}}, "loop": true,
          "tracks": [
            { "path": "Body/Arm", "position": [ { "time": 0, "value": [{{F(x)}}, 0, 0] }, { "time": {{F(length / 2)}}, "value": [{{F(x)}}, 1, 0] } ],
              "rotation": [ { "time": 0, "euler": [0, 0, 0] }, { "time": {{F(length)}}, "euler": [0, 90, 0] } ] },
            { "path": "Body/Leg", "position": [ { "time": 0, "value": [0, {{F(x)}}, 0] }, { "time": {{F(length)}}, "value": [1, {{F(x)}}, 0] } ] } ],
          "events": [ {{events}} ] }
        """;

    private static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Counts its state's updates and tells the figure each time the state is entered.</summary>
    public sealed class CountingBehaviour : AnimatorStateBehaviour
    {
        public long Updates;
        public long Exits;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            animator.GetComponent<FootstepReceiver>()!.StatesEntered++;

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Exits++;
    }

    /// <summary>Receives the figure's animation events.</summary>
    public sealed class FootstepReceiver : Behaviour
    {
        public int StatesEntered;
        public int Footsteps;
        public float Loudness;
        public int Shots;

        public void Footstep(float strength)
        {
            Footsteps++;
            Loudness += strength;
        }

        public void Shot() => Shots++;
    }
}
