/*
 * Checks that the player's push animation requests one force projectile per trigger, placed and
 * turned by the camera. The constructor wires a flow with the shipped animator controller and a
 * camera, and adds a ShotProbe as a step. A test then fires the ForcePush trigger, runs enough
 * steps for the animation state to act, and reads the requests the probe has gathered in the
 * shared list.
 */
using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Animation;
using Orvex.Engine.Ecs;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Props;

/// <summary>The player's push animation: its state sends the shipped force projectile out along the view, once per push.</summary>
public sealed class PlayerPushShotTests : IDisposable
{
    private readonly FlowRig _flow = new();
    private readonly List<ProjectileSpawn> _shots = new();
    private readonly Camera _camera;
    private readonly Animator _animator;

    public PlayerPushShotTests()
    {
        _flow.Container.Install<GameObjectEntityInstaller>();
        _flow.Container.Install<TemplatesInstaller>();
        // The weapon library makes the push's projectile template, as the running game's does on first use.
        _flow.Container.Resolve<WeaponPrefabs>().Projectile(GameConfigurationAssets.Of(_flow.World).Load<ProjectileConfig>("ProjectileForcePush"));
        _flow.Steps.Add(new ShotProbe(_flow.Contexts, _shots));
        _flow.Start();
        _camera = _flow.World.CreateGameObject("MainCamera").AddComponent<Camera>();
        // The camera is off the origin and turned on two axes, so a shot that ignored its
        // position, pitch or yaw would miss the expected values.
        _camera.Transform.Position = new Vector3(1f, 1.7f, -8f);
        _camera.Transform.Rotation = MathX.Euler(10f, 30f, 0f);
        var player = _flow.World.CreateGameObject("Player");
        _animator = player.AddComponent<Animator>();
        _animator.Controller = GameAnimations.Of(_flow.World).GetController(PlayerRigBuilder.PlayerAnimatorController);
        player.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(AddAnimatorComponent));
        _flow.Container.InjectGameObject(player);
        _flow.Step();
    }

    public void Dispose() => _flow.Dispose();

    [Fact]
    public void EachPushSendsOneForceProjectileFromJustAheadOfTheCameraAlongTheView()
    {
        // Idling first shows that the controller sends nothing until it is triggered.
        _flow.Run(10);
        Assert.Empty(_shots);

        _animator.SetTrigger("ForcePush");
        _flow.Run(40);

        ProjectileSpawn shot = Assert.Single(_shots);
        Assert.Equal(ProjectileType.force, shot.ProjectileConfig.type);
        Assert.True(shot.ProjectileConfig.forceImpactValue > 0f);
        Assert.NotNull(shot.ProjectileConfig.prefab);
        Vector3 ahead = _camera.Transform.Position + _camera.Transform.Forward * ForcePushShotBehaviour.StartAhead;
        Assert.True(Vector3.Distance(ahead, shot.SpawnPosition) < 1e-4f, $"spawned at {shot.SpawnPosition}, not {ahead}");
        // The dot product of two unit quaternions is 1 when they are equal, so this allows only a
        // tiny difference in rotation.
        Assert.True(Quaternion.Dot(_camera.Transform.Rotation, shot.SpawnRotation) > 0.9999f);

        // The next push sends the next one.
        _animator.SetTrigger("ForcePush");
        _flow.Run(40);
        Assert.Equal(2, _shots.Count);
    }

    /// <summary>Notes every projectile-spawn request standing in a step (the cleanup takes them at its end).</summary>
    private sealed class ShotProbe(Contexts contexts, List<ProjectileSpawn> shots) : IExecuteSystem
    {
        public void Execute()
        {
            // A request that outlived its step would be noted again in the next one, so the single
            // entry the test expects also shows that it stood for one step only.
            foreach (var entity in contexts.game.GetEntities())
            {
                if (entity.hasProjectileSpawn)
                {
                    shots.Add(entity.projectileSpawn);
                }
            }
        }
    }
}
