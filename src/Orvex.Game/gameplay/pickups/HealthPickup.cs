#nullable enable
namespace Orvex;

/// <summary>Healing for whoever has health (taken even at full health, when the heal changes nothing).</summary>
public sealed class HealthPickup : Pickup
{
    public float healAmount = 10f;

    protected override bool Filter(GameEntity entity) => entity.hasHealth;

    protected override void Execute(GameEntity entity) => entity.ReplaceAddHealth(healAmount);
}
