/*
 * Runs a behaviour through three frames of a test host and checks that Start has run and that
 * Update ran once in each frame, the first one included.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class SmokeLifeCycleTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;
        public bool Started;

        protected override void Start() => Started = true;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void BehaviourStartsAndUpdates()
    {
        var host = TestWorlds.Host(out _);
        var counter = host.World.CreateGameObject("a").AddComponent<Counter>();
        host.RunFrames(3);
        Assert.True(counter.Started);
        Assert.Equal(3, counter.Updates);
    }
}
