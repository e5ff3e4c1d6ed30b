/*
 * Checks how requests placed on an entity change its health once a step runs. A test builds an
 * entity, puts damage, healing or a recovery on it, steps the shared world and reads back health,
 * death and the request itself. The systems are driven by the world, so nothing changes between
 * placing a request and the next step. Hit feedbacks are recorded to show which damage was
 * noticed, and the last test checks where the dealing helper places a request, without stepping.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Feedbacks;
using Orvex.Game.Tests.Combat;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Health;

/// <summary>Damage and healing requests applied near the end of the step, clamped, and death at exactly 0.</summary>
public class HealthTests
{
    private readonly EntityWorld _world = new();

    /// <summary>
    /// xUnit creates the class anew for each test case, so entities, clock and log start fresh.
    /// Feedbacks are stepped with health because some tests count the hits played.
    /// </summary>
    public HealthTests()
    {
        var step = new InjectableFeature();
        step.Add(new HealthSystems(_world.Contexts));
        step.Add(new FeedbackSystems(_world.Contexts));
        step.Add(new GameCleanupSystems(_world.Contexts));
        _world.Drive(step);
    }

    private Contexts Contexts => _world.Contexts;

    private GameEntity Damageable(float health, float maximum)
    {
        var entity = Contexts.game.CreateEntity();
        entity.AddHealth(health);
        entity.AddHealthMax(maximum);
        return entity;
    }

    /// <summary>
    /// Links a recording feedback to the entity as its hit feedback, so that the caller can read
    /// the intensity of each hit from the returned recorder after stepping.
    /// </summary>
    private RecordingFeedback HitFeedbackOf(GameEntity entity)
    {
        var obj = _world.World.CreateGameObject("Hit");
        var player = obj.AddComponent<FeedbackPlayer>();
        var recorder = obj.AddComponent<RecordingFeedback>();
        player.Feedbacks.Add(recorder);
        FeedbackHelper.CreateFeedbackEntity(Contexts, entity, player, FeedbackType.Hit);
        return recorder;
    }

    private void Step() => _world.Step();

    [Theory]
    [InlineData(10f, 10f, 0f, true)] // exactly the remaining health
    [InlineData(10f, 9f, 1f, false)] // one point less
    [InlineData(10f, 25f, 0f, true)] // more than there is
    [InlineData(10f, 0f, 10f, false)] // nothing
    [InlineData(6f, -3f, 9f, false)] // a negative damage heals
    [InlineData(6f, -30f, 20f, false)] // ... up to the maximum
    [InlineData(0f, 0f, 0f, true)] // no damage on an entity already at 0 still marks it dead
    public void DamageIsTakenOffWithinZeroAndTheMaximumAndZeroMeansDeadInTheSameStep(float health, float damage, float expected, bool dead)
    {
        var entity = Damageable(health, 20f);
        var hits = HitFeedbackOf(entity);

        entity.ReplaceDamage(damage);
        Step();

        Assert.Equal(expected, entity.health.value);
        Assert.Equal(dead, entity.isDead);
        Assert.False(entity.hasDamage, "the request is gone after the step");
        // The feedback gets the requested damage, not the health lost: 25 on 10 health plays at
        // 25, and a damage of 0 or below still plays once.
        Assert.Equal(damage, Assert.Single(hits.Plays).Intensity);
    }

    [Fact]
    public void OnlyTheLastOfTwoDamageRequestsInAStepIsTakenAndADeadEntityStillFlinches()
    {
        var entity = Damageable(10f, 10f);
        var hits = HitFeedbackOf(entity);

        entity.ReplaceDamage(3f);
        // Replacing overwrites the pending request, so the step takes 4 and not 3 + 4 = 7, leaving
        // 6 of 10.
        entity.ReplaceDamage(4f);
        Step();
        Assert.Equal(6f, entity.health.value);

        entity.ReplaceDamage(50f);
        Step();
        entity.ReplaceDamage(5f);
        Step();

        Assert.Equal(0f, entity.health.value);
        Assert.True(entity.isDead);
        Assert.Equal(new[] { 4f, 50f, 5f }, hits.Plays.ConvertAll(p => p.Intensity));
    }

    [Fact]
    public void DamageOnAnEntityWithoutHealthIsLeftToOthers()
    {
        var crate = Contexts.game.CreateEntity();
        crate.ReplaceDamage(5f);
        Step();

        Assert.False(crate.hasHealth);
        Assert.False(crate.isDead);
    }

    [Theory]
    [InlineData(5f, 5f, 10f, false)] // reaches the maximum exactly: the recovery ends
    [InlineData(5f, 50f, 10f, false)] // clamped to the maximum: it ends too
    [InlineData(5f, 2f, 7f, true)] // short of the maximum: it goes on
    [InlineData(5f, -8f, 0f, true)] // a negative healing damages down to 0
    public void HealingRisesToTheMaximumAndEndsARunningRecoveryWhenItGetsThere(float health, float healing, float expected, bool recoveryLeft)
    {
        var entity = Damageable(health, 10f);
        // The start time of 1000 s lies far beyond the test, so the recovery adds nothing itself
        // and only its removal is observed.
        entity.AddHealthRecovery(1000f, 1f, 1f);

        entity.ReplaceAddHealth(healing);
        Step();

        Assert.Equal(expected, entity.health.value);
        Assert.Equal(recoveryLeft, entity.hasHealthRecovery);
        Assert.Equal(expected == 0f, entity.isDead);
    }

    /// <summary>
    /// Unlike a healing that arrives at the maximum, one that starts there is dropped without
    /// ending the recovery.
    /// </summary>
    [Fact]
    public void HealingAnEntityAtFullHealthDoesNothing()
    {
        var entity = Damageable(10f, 10f);
        entity.AddHealthRecovery(1000f, 1f, 1f);

        entity.ReplaceAddHealth(5f);
        Step();

        Assert.Equal(10f, entity.health.value);
        Assert.True(entity.hasHealthRecovery);
    }

    [Fact]
    public void RecoveryAddsItsAmountWhenDueAndEveryIntervalAfterUntilTheMaximum()
    {
        var entity = Damageable(4f, 7f);
        // Due at 0.05 s, then 1 point each 0.1 s. Two steps of 0.02 s reach 0.04 s, just short of
        // it; the 40 steps after add 0.8 s, ample for the three points from 4 to 7.
        entity.AddHealthRecovery(0.05f, 1f, 0.1f);

        Step(); // t = 0.02: not yet
        Step();
        Assert.Equal(4f, entity.health.value);
        for (int i = 0; i < 40; i++)
        {
            Step();
        }

        Assert.Equal(7f, entity.health.value);
        Assert.False(entity.hasHealthRecovery);
    }

    [Fact]
    public void RecoveryJoinsAHealingRequestOfTheSameStep()
    {
        var entity = Damageable(2f, 10f);
        entity.AddHealthRecovery(0f, 1f, 5f);

        entity.ReplaceAddHealth(3f);
        Step();

        // The recovery's 1 point is added to the requested 3 instead of replacing it: 2 + 3 + 1 =
        // 6. The next start time then lies an interval of 5 s ahead.
        Assert.Equal(6f, entity.health.value);
        Assert.True(entity.healthRecovery.startTime > 5f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteDamageOrHealingIsIgnoredWithOneWarningAndTheEntityCanStillDie(float value)
    {
        var entity = Damageable(5f, 10f);

        entity.ReplaceDamage(value);
        Step();
        entity.ReplaceAddHealth(value);
        Step();
        entity.ReplaceDamage(value);
        Step();

        Assert.Equal(5f, entity.health.value);
        // Three bad requests leave two warnings, one for damage and one for healing; the repeated
        // damage adds none.
        Assert.Equal(2, _world.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Line.Contains("ignored", StringComparison.Ordinal)));
        entity.ReplaceDamage(5f);
        Step();
        Assert.True(entity.isDead);
    }

    [Fact]
    public void DamageDealtToAControllerOfACharacterWithHealthLandsOnTheController()
    {
        var player = Contexts.game.CreateEntity();
        player.isControlsCharacter = true;
        var character = Contexts.game.CreateEntity();
        character.AddTarget(player);
        // The helper's choice needs the component to be present, not its content, so null will do
        // here.
        character.AddCharacter(null!);
        character.AddHealth(10f);
        var bystander = Contexts.game.CreateEntity();
        bystander.isControlsCharacter = true;
        var enemy = Damageable(10f, 10f);

        // The player has no health of its own but is the target of a character that has, so the
        // request is placed on the player. The bystander has no such character and gets none,
        // while the enemy qualifies by its own health.
        HealthHelper.TryDealDamage(Contexts, player, 3f);
        HealthHelper.TryDealDamage(Contexts, bystander, 3f);
        HealthHelper.TryDealDamage(Contexts, enemy, 4f);

        Assert.Equal(3f, player.damage.value);
        Assert.False(character.hasDamage);
        Assert.False(bystander.hasDamage);
        Assert.Equal(4f, enemy.damage.value);
    }
}
