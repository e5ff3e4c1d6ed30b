/*
 * Checks melee strikes in a CombatRig: their rate, reach, blocking by walls, animation hit events
 * and the enemy's strike behaviour. Puncher builds a body with a capsule, the camera and a melee
 * ability. A test then raises isMeleeUse, steps the rig, and reads either the recorded damage or
 * the recorded feedback plays. The enemy test needs no puncher and feeds animator states to the
 * behaviour by hand.
 */
using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Animation;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Combat;

public class MeleeTests
{
    private readonly CombatRig rig = new();

    /// <summary>A punching character standing at the camera with a capsule of its own, and its melee ability.</summary>
    private (GameEntity Character, GameEntity Melee) Puncher(float useFrequency = 60f)
    {
        GameObject body = rig.World.CreateGameObject("Player");
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        rig.Camera.Transform.SetParent(body.Transform);
        var ability = body.AddComponent<AddMeleeAbilityComponent>();
        // hitLayers covers every layer, so the mask does not filter out the puncher's own capsule,
        // and the tests can show that a punch spares its owner. useFrequency is in strikes per
        // minute: 60 means one second between strikes.
        ability.meleeConfig = new MeleeConfig { damage = 15f, useFrequency = useFrequency, hitCheckDistance = 1.6f, hitCheckRadius = 0.35f, hitLayers = PhysicsWorld.AllLayers };
        GameEntity character = rig.Character();
        character.AddTransform(body.Transform);
        GameEntity melee = ability.InitializeMelee(rig.Contexts);
        melee.AddParent(character);
        character.AddMeleeEquiped(melee);
        rig.Step();
        return (character, melee);
    }

    [Fact]
    public void AtOneStrikePerSecondRequestsHalfASecondApartStrikeEverySecond()
    {
        var (_, melee) = Puncher(useFrequency: 60f);
        var strikes = new List<float>();
        // Each round is one 0.02 second step plus 0.48 seconds, so requests come at about 0, 0.5,
        // 1, 1.5, 2 and 2.5 seconds. Those on the half second come too early, which leaves three
        // strikes.
        for (int i = 0; i < 6; i++)
        {
            melee.isMeleeUse = true;
            rig.Step();
            // A later use time than the last one noted means a new strike. The starting value of
            // -1 lets a strike at time zero count.
            if (melee.meleeLastUseTime.value > (strikes.Count > 0 ? strikes[^1] : -1f))
            {
                strikes.Add(melee.meleeLastUseTime.value);
            }

            rig.RunFor(0.48f);
        }

        Assert.Equal(3, strikes.Count);
        Assert.InRange(strikes[1] - strikes[0], 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(1.2f)] // in reach, ahead
    [InlineData(0.3f)] // point blank: the sphere starts inside it
    public void APunchDamagesWhatIsInFrontButNeverThePuncher(float distance)
    {
        var (_, melee) = Puncher();
        // The crate is 0.5 deep, so adding 0.25 puts its near face exactly at the given distance:
        // for 1.2 the centre is at 1.45.
        GameObject dummy = rig.Crate(new Vector3(0f, 0f, distance + 0.25f), new Vector3(0.5f, 1.8f, 0.5f));

        melee.isMeleeUse = true;
        rig.Step();

        Assert.Equal(new[] { 15f }, rig.Damage.Hits[CombatRig.EntityOf(dummy)]);
        // Damage is recorded per entity, so a single entry also proves that the puncher was not
        // hit.
        Assert.Single(rig.Damage.Hits);
    }

    [Fact]
    public void APunchOutOfReachOrAtAWallDamagesNobody()
    {
        var (_, melee) = Puncher();
        // The wall fills z 0.9 to 1.1. The crate behind it begins at 1.25, within the 1.6 reach,
        // so only the wall protects it; the third crate is simply too far away.
        rig.Crate(new Vector3(0f, 0f, 1f), new Vector3(2f, 2f, 0.2f), health: null, name: "Wall");
        rig.Crate(new Vector3(0f, 0f, 1.5f), new Vector3(0.5f, 1.8f, 0.5f));
        rig.Crate(new Vector3(3f, 0f, 4f), Vector3.One);

        melee.isMeleeUse = true;
        rig.Step();

        Assert.Empty(rig.Damage.Hits);
    }

    [Fact]
    public void TwoHitEventsInOneStepLandOneBlowAndAPropWithoutHealthStillFlashes()
    {
        var (character, melee) = Puncher();
        character.AddAnimator(rig.World.CreateGameObject("Arms").AddComponent<Animator>());
        GameObject prop = rig.Crate(new Vector3(0f, 0f, 1.2f), Vector3.One);
        // The prop keeps its entity, to which the Hit feedback is tied, but has no health to lose.
        // It therefore flashes without any damage being recorded.
        CombatRig.EntityOf(prop).RemoveHealth();
        GameObject effect = rig.World.CreateGameObject("Flash");
        var player = effect.AddComponent<FeedbackPlayer>();
        var flash = effect.AddComponent<RecordingFeedback>();
        player.Feedbacks.Add(flash);
        FeedbackHelper.CreateFeedbackEntity(rig.Contexts, CombatRig.EntityOf(prop), player, FeedbackType.Hit);
        var ability = rig.World.Scenes.FindObjectOfType<AddMeleeAbilityComponent>()!;

        melee.isMeleeUse = true;
        rig.Step(); // with an animator, the blow waits for the animation's hit event
        Assert.Empty(flash.Plays);
        // Both events arrive before the next step, which must merge them into one blow.
        ability.TriggetHitCheck();
        ability.TriggetHitCheck();
        rig.Step();

        Assert.Single(flash.Plays);
        Assert.Empty(rig.Damage.Hits);
    }

    [Fact]
    public void AnEnemyStrikeFiresOncePerEntryAndNotAtAllWithoutAnEntity()
    {
        GameObject enemy = rig.World.CreateGameObject("Enemy");
        enemy.AddComponent<GameObjectEntity>();
        rig.Entities.Container.InjectGameObject(enemy);
        GameObject arms = rig.World.CreateGameObject("Arms", enemy.Transform);
        var animator = arms.AddComponent<Animator>();
        var loose = rig.World.CreateGameObject("Loose").AddComponent<Animator>();
        rig.Step();
        GameEntity entity = CombatRig.EntityOf(enemy);
        var strike = new MeleeHitBehaviour { hitTime = 0.4f };

        strike.OnStateEnter(animator, default, 0);
        strike.OnStateUpdate(animator, State(0.3f), 0);
        Assert.False(entity.isEnemyShoot);
        strike.OnStateUpdate(animator, State(0.5f), 0);
        Assert.True(entity.isEnemyShoot);
        // Cleared by hand so that a second firing would show. At 0.9 the state is still past
        // hitTime, yet the strike stays spent until the state is entered again.
        entity.isEnemyShoot = false;
        strike.OnStateUpdate(animator, State(0.9f), 0);
        Assert.False(entity.isEnemyShoot);

        strike.OnStateEnter(animator, default, 0); // entered again: fires again
        strike.OnStateUpdate(animator, State(0.5f), 0);
        Assert.True(entity.isEnemyShoot);

        strike.OnStateEnter(loose, default, 0); // no entity above the animator: nothing, no error
        strike.OnStateUpdate(loose, State(0.5f), 0);
    }

    /// <summary>A playing state that has played <paramref name="normalizedTime"/> of itself (made as the animator makes them).</summary>
    private static AnimatorStateInfo State(float normalizedTime) =>
        (AnimatorStateInfo)typeof(AnimatorStateInfo)
            .GetConstructors(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)[0]
            .Invoke(new object[] { 0, 0, 0, normalizedTime, 1f, 1f, false });
}
