using System.Numerics;
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Content;
using Orvex.Engine.Animation.Controllers;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Animation;

/// <summary>
/// A segmented test figure ("Body" with "Body/Arm" and "Body/Leg") carrying an animator, on a host stepped in
/// frames of 1/8 s, so a 1-second clip moves 0.125 of normalized time per frame with no rounding.
/// </summary>
internal sealed class AnimationFixture
{
    public const float Frame = 0.125f;

    private AnimationFixture(HeadlessHost host, MemoryLogSink log, Animator animator)
    {
        Host = host;
        Log = log;
        Animator = animator;
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public Animator Animator { get; }

    public Transform Arm => Animator.Transform.Find("Body/Arm")!;

    public Transform Leg => Animator.Transform.Find("Body/Leg")!;

    public Journal Journal => Journal.Of(Host.World);

    /// <summary>Loads the JSON files (named file0.json, file1.json, …) and plays the controller <paramref name="controller"/>.</summary>
    public static AnimationFixture Play(string controller, params string[] files) => Play(controller, null, files);

    public static AnimationFixture Play(string controller, AnimatorStateBehaviourCatalog? behaviours, params string[] files)
    {
        var library = Load(behaviours, files);
        var host = TestWorlds.Host(out var log);
        var figure = host.World.CreateGameObject("Figure");
        var body = host.World.CreateGameObject("Body", figure.Transform);
        host.World.CreateGameObject("Arm", body.Transform);
        host.World.CreateGameObject("Leg", body.Transform);
        figure.AddComponent<EventReceiver>();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = library.GetController(controller);
        return new AnimationFixture(host, log, animator);
    }

    public static AnimationLibrary Load(AnimatorStateBehaviourCatalog? behaviours, params string[] files)
    {
        var sources = new AnimationSource[files.Length];
        for (int i = 0; i < files.Length; i++)
        {
            sources[i] = new AnimationSource($"file{i}.json", files[i]);
        }

        return new AnimationContentLoader(behaviours).Load(sources);
    }

    /// <summary>A clip holding one part at a fixed local x for its whole length.</summary>
    public static string HoldClip(string name, float x, string path = "Body/Arm", float length = 1f, bool loop = true) => $$"""
        { "type": "AnimationClip", "name": "{{name}}", "length": {{length}}, "loop": {{(loop ? "true" : "false")}},
          "tracks": [ { "path": "{{path}}", "position": [ { "time": 0, "value": [{{x}}, 0, 0] } ] } ] }
        """;

    public void Step(int frames = 1) => Host.RunFrames(frames, Frame);

    public string CurrentState => NameOf(Animator.GetCurrentStateInfo(0));

    public float CurrentTime => Animator.GetCurrentStateInfo(0).NormalizedTime;

    /// <summary>The state's name among those the tests use.</summary>
    public static string NameOf(AnimatorStateInfo info)
    {
        foreach (var name in new[] { "A", "B", "C", "Hit", "Idle", "Move", "Closed", "Open" })
        {
            if (info.IsName(name))
            {
                return name;
            }
        }

        return "?";
    }

    public static Vector3 X(float x) => new(x, 0, 0);
}

/// <summary>Receives the test clips' animation events on the animated object.</summary>
internal sealed class EventReceiver : Behaviour
{
    public void Mark() => Journal.Of(World).Add($"Mark@{Time.FrameCount}");

    public void Say(object? argument) => Journal.Of(World).Add($"Say({argument})@{Time.FrameCount}");
}
