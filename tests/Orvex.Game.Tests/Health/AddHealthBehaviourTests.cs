/*
 * Puts a health behaviour on two scene objects, one of which also carries a bar that records what
 * it is shown. After a first step and an interface update, the entity holds the behaviour's number
 * as both its health and its maximum. A second step applies damage to both entities, and the
 * recorded calls tell whose health reached the bar.
 */
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Health;

/// <summary>A scene object's health comes from its behaviour and shows on its health bar.</summary>
public class AddHealthBehaviourTests
{
    private sealed class RecordingBar : Behaviour, IHealthBar
    {
        public List<(float Current, float Minimum, float Maximum)> Shown { get; } = new();

        public void ShowHealth(float current, float minimum, float maximum) => Shown.Add((current, minimum, maximum));
    }

    [Fact]
    public void TheEntityStartsFullAndTheBarFollowsItsHealthOnly()
    {
        var world = new EntityWorld();
        var step = new InjectableFeature();
        step.Add(new HealthSystems(world.Contexts));
        step.Add(new GameEventSystems(world.Contexts));
        step.Add(new GameCleanupSystems(world.Contexts));
        world.Drive(step);
        var bridge = world.CreateBridged("Barrel");
        var bar = bridge.GameObject.AddComponent<RecordingBar>();
        var health = bridge.GameObject.AddComponent<AddHealthBehaviour>();
        health.health = 30;
        var other = world.CreateBridged("Other");
        other.GameObject.AddComponent<AddHealthBehaviour>().health = 5;
        world.Step();
        bridge.UpdateInterfacesWithTransform(bridge.Transform);
        other.UpdateInterfacesWithTransform(other.Transform);

        var entity = bridge.Entity;
        Assert.Equal((30f, 30f), (entity.health.value, entity.healthMax.value));
        entity.ReplaceDamage(12f);
        // Both entities are hit in the same step, giving 30 - 12 = 18 and 5 - 1 = 4, so a 4 on the
        // bar would mean it followed the other object.
        other.Entity.ReplaceDamage(1f);
        world.Step();

        Assert.Equal((18f, 0f, 30f), bar.Shown[^1]);
        Assert.DoesNotContain(bar.Shown, s => s.Current == 4f);
    }
}
