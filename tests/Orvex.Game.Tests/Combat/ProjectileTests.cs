/*
 * Checks the life of a projectile: spawning, flight, hit, damage or push, and return to the pool.
 * Fire puts a spawn request on a shooter entity, and stepping the rig turns it into a projectile
 * entity with a pooled object. Tests then read the projectiles, the damage recorded per entity and
 * the plays counted by a HitRecorder. One rig step is 0.02 seconds, on which the distances and
 * delays used here depend.
 */
using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Combat;

public class ProjectileTests
{
    private readonly CombatRig rig = new();

    private GameEntity Shooter() => rig.Contexts.game.CreateEntity();

    /// <summary>
    /// Without a rotation the shot flies along +z. The request is added, not replaced, so the tests
    /// step the rig between two shots from the same shooter.
    /// </summary>
    private void Fire(GameEntity shooter, ProjectileConfig config, Vector3 position, Quaternion? rotation = null) =>
        shooter.AddProjectileSpawn(position, rotation ?? Quaternion.Identity, config, rig.Now);

    [Fact]
    public void AShotSpawnsFromThePoolInItsStepHitsACrateOnceAndGoesBackToThePool()
    {
        GameObject crate = rig.Crate(new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 1f));
        GameEntity crateEntity = CombatRig.EntityOf(crate);
        ProjectileConfig config = rig.Projectile(speed: 10f, damage: 12f);

        Fire(Shooter(), config, Vector3.Zero);
        rig.Step();
        GameEntity projectile = Assert.Single(rig.Projectiles());
        GameObject shot = projectile.gameObject.instance;
        Assert.Equal(10f, projectile.projectileSpeed.value);
        Assert.True(projectile.hasProjectileDamage);

        rig.RunFor(0.5f);
        Assert.Equal(new[] { 12f }, rig.Damage.Hits[crateEntity]);
        Assert.True(projectile.isProjectileHit);
        float stoppedAt = shot.Transform.Position.Z;
        // The crate's near face is at 2.5, so the shot has to come to rest there and not run on
        // through the crate.
        Assert.InRange(stoppedAt, 2f, 2.6f);

        rig.RunFor(0.7f);
        Assert.Equal(1, rig.Damage.CountOf(crateEntity));
        Assert.False(shot.ActiveSelf);
        // A returned object sits two levels below the pool root, under a parent in between.
        Assert.Same(rig.PoolRoot, shot.Transform.Parent!.Parent);
        Assert.Empty(rig.Projectiles());

        Fire(Shooter(), config, Vector3.Zero);
        rig.Step();
        Assert.Same(shot, Assert.Single(rig.Projectiles()).gameObject.instance); // the same object, handed out again
        Assert.False(Assert.Single(rig.Projectiles()).isProjectileHit);
    }

    [Fact]
    public void AWallWithoutAnEntityStopsTheShotAndPlaysItsHitButDamagesNobody()
    {
        // The wall ends at z 2.25 and the crate behind it starts at 3.5. At speed 10 for 0.6
        // seconds a free shot would cover 6 and reach the crate, so only the wall can stop it.
        rig.Crate(new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.5f), health: null, name: "Wall");
        GameObject dummy = rig.Crate(new Vector3(0f, 0f, 4f), new Vector3(1f, 1f, 1f));
        ProjectileConfig config = rig.Projectile(speed: 10f);
        var recorder = AddHitRecorder(config.prefab!);

        Fire(Shooter(), config, Vector3.Zero);
        rig.RunFor(0.6f);

        Assert.Equal(0, rig.Damage.CountOf(CombatRig.EntityOf(dummy)));
        Assert.True(Assert.Single(rig.Projectiles()).isProjectileHit);
        Assert.Equal(1, recorder.Count);
    }

    [Fact]
    public void AFastShotStopsOnAThinWallItWouldJumpOverInOneStep()
    {
        // The plate fills z 4.975 to 5.025, while the shot's steps end at 4 and 8. Checking end
        // positions alone would miss it, so the path between them has to be tested.
        GameObject plate = rig.Crate(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 0.05f));
        ProjectileConfig config = rig.Projectile(speed: 200f, damage: 5f); // 4 m per step

        Fire(Shooter(), config, Vector3.Zero);
        rig.RunFor(0.2f);

        Assert.Equal(1, rig.Damage.CountOf(CombatRig.EntityOf(plate)));
        Assert.InRange(Assert.Single(rig.Projectiles()).transform.instance.Position.Z, 4.5f, 5f);
    }

    [Fact]
    public void ADelayedShotWaitsForItsDelayAndThenSpawnsWhereItWasFired()
    {
        // The delay is five steps long. The first shot is absent after four steps and present
        // after six; the second, fired one step later, is absent after five and present after six.
        ProjectileConfig config = rig.Projectile(speed: 0f, delay: 0.1f);
        GameEntity shooter = Shooter();

        Fire(shooter, config, new Vector3(1f, 2f, 3f));
        rig.Step();
        Assert.Empty(rig.Projectiles());
        Fire(shooter, config, new Vector3(4f, 5f, 6f)); // a second shot while one waits
        rig.Step(3);
        Assert.Empty(rig.Projectiles());

        rig.Step(2);
        GameEntity first = Assert.Single(rig.Projectiles());
        Assert.Equal(new Vector3(1f, 2f, 3f), first.transform.instance.Position);
        Assert.Same(shooter, first.source.value);
        rig.Step();
        Assert.Equal(2, rig.Projectiles().Count);
        Assert.Equal(0, rig.Contexts.game.GetGroup(GameMatcher.ProjectileSpawnPending).count);
    }

    [Fact]
    public void ARayShotOfThePlayerStrikesWhatTheCameraSeesAndAnyoneElsesStrikesAlongItsOwnFlight()
    {
        GameObject ahead = rig.Crate(new Vector3(0f, 0f, 6f), Vector3.One, name: "Ahead");
        GameObject aside = rig.Crate(new Vector3(6f, 0f, 0f), Vector3.One, name: "Aside");
        var hit = AddHitRecorder(ahead);
        ProjectileConfig config = rig.Projectile(ProjectileType.raycast, speed: 0f, damage: 7f);
        // The shot points along +x while the camera looks along +z, so whichever crate is hit
        // tells which direction was used.
        Quaternion towardAside = MathX.LookRotation(Vector3.UnitX);

        GameEntity player = rig.Contexts.game.CreateEntity();
        player.isPlayer = true;
        GameEntity character = rig.Character();
        // The gun's parent is the character, and the character's target is the player entity; this
        // chain makes the shot the player's.
        character.AddTarget(player);
        GameEntity gun = rig.GunEntity(CombatRig.Gun(), character);
        Fire(gun, config, new Vector3(0f, 0f, 1f), towardAside); // the camera looks along +z
        rig.Step();
        Assert.Equal(new[] { 7f }, rig.Damage.Hits[CombatRig.EntityOf(ahead)]);
        Assert.Equal(1, hit.Count);
        // The crate is centred at 6 and one unit deep, so the ray meets its face at 5.5.
        Assert.InRange(hit.Position.Z, 5.4f, 5.6f);

        GameEntity enemy = rig.Contexts.game.CreateEntity();
        // This shooter has no link to a player, so its ray starts at its own position and follows
        // the shot's rotation to the crate at the side.
        Fire(enemy, config, new Vector3(1f, 0f, 0f), towardAside);
        rig.Step();
        Assert.Equal(new[] { 7f }, rig.Damage.Hits[CombatRig.EntityOf(aside)]);
        Assert.Equal(1, rig.Damage.CountOf(CombatRig.EntityOf(ahead)));
    }

    /// <summary>
    /// The result is the target's X minus the projectile's, then 1, then the forward Z. In the
    /// first row 3 - 1 gives 2, so the push is (2, 1, 1). In the second 0 - 2 gives -2 and the
    /// depth is -0.8; the differences in height and depth and the forward X play no part, and
    /// nothing is normalized.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 5f, 1f, 0f, 0f, 0f, 1f, 2f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 2f, 7f, 9f, 0.6f, -0.8f, -2f, 1f, -0.8f)]
    public void APushGoesAlongTheSidewaysOffsetALiftAndTheProjectilesForwardDepth(
        float tx, float ty, float tz, float px, float py, float pz, float fx, float fz, float ex, float ey, float ez)
    {
        Vector3 direction = ProjectileForceSystem.PushDirection(new Vector3(tx, ty, tz), new Vector3(px, py, pz), new Vector3(fx, 0f, fz));

        Assert.Equal(new Vector3(ex, ey, ez), direction);
    }

    [Fact]
    public void AForceShotPushesEachBodyItTouchesAndFliesOn()
    {
        GameObject first = PushableCrate(new Vector3(0f, 0f, 2f));
        GameObject second = PushableCrate(new Vector3(0f, 0f, 4f));
        var pushes = new List<GameEntity>();
        // Listening to the group notes each push as it is added, so order and count hold even if
        // the component is gone by the end.
        rig.Contexts.game.GetGroup(GameMatcher.ForcePush).OnEntityAdded += (_, entity, _, _) => pushes.Add(entity);
        ProjectileConfig config = rig.Projectile(ProjectileType.force, speed: 10f);
        config.forceImpactValue = 6f;

        Fire(Shooter(), config, Vector3.Zero);
        rig.RunFor(0.7f);

        Assert.Equal(new[] { CombatRig.EntityOf(first), CombatRig.EntityOf(second) }, pushes);
        // In 0.7 seconds the shot covers about 7, past both crates, and it still does not count as
        // having hit.
        Assert.False(Assert.Single(rig.Projectiles()).isProjectileHit);
    }

    private GameObject PushableCrate(Vector3 position)
    {
        GameObject crate = rig.Crate(position, new Vector3(1f, 1f, 0.2f));
        CombatRig.EntityOf(crate).AddRigidBody(crate.AddComponent<Engine.Physics.RigidBody>());
        crate.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic = true;
        return crate;
    }

    /// <summary>Registers a recording feedback as the Hit feedback of the object's entity (or, for a template, of each copy's).</summary>
    private HitRecorder AddHitRecorder(GameObject owner)
    {
        GameObject child = rig.World.CreateGameObject("HitFeedback", owner.Transform);
        var player = child.AddComponent<FeedbackPlayer>();
        var recorder = child.AddComponent<HitRecorder>();
        player.Feedbacks.Add(recorder);
        // A template gets a setter component, which registers the feedback for each copy's entity.
        // An object already in the world has its entity, so the feedback is registered at once.
        if (owner.IsTemplate)
        {
            var setter = owner.AddComponent<AddFeedbackSetter>();
            setter._feedbackPlayer = player;
            setter._feedbackType = FeedbackType.Hit;
        }
        else
        {
            FeedbackHelper.CreateFeedbackEntity(rig.Contexts, CombatRig.EntityOf(owner), player, FeedbackType.Hit);
        }

        return recorder;
    }
}

/// <summary>Counts its plays across copies of a template (the count is kept on the shared template's list).</summary>
public sealed class HitRecorder : Feedback
{
    public SharedCount Shared = new();

    public int Count => Shared.Value;

    /// <summary>
    /// Holds only the latest play's position, and stays at zero until the first one.
    /// </summary>
    public Vector3 Position => Shared.Last;

    protected override void Begin()
    {
        Shared.Value++;
        Shared.Last = PlayPosition;
    }

    public sealed class SharedCount
    {
        public int Value;
        public Vector3 Last;
    }
}
