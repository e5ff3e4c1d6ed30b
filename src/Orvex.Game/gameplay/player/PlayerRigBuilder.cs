#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Cameras;
using Orvex.Engine.Characters;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Builds the player into an arena: a capsule of radius 0.5 and height 2 on the player layer, standing at the
/// spawn point and facing its heading, with the character motor and its adapter, the player's entity behaviours,
/// a mesh root, the camera's follow target at eye height turned by the look, and the main camera that a virtual
/// camera puts on that target after every frame, with the gun holder on it holding the starting gun, the hand that held objects float in front of, and the punch.
/// The character configuration is the one the player configuration names.
/// </summary>
public static class PlayerRigBuilder
{
    public const float CapsuleRadius = 0.5f;
    public const float CapsuleHeight = 2f;
    public const float EyeHeight = 1.7f;
    public const string PlayerConfigAsset = "PlayerConfig";
    public const string StartingGunAsset = "PrefabPistol";
    public const string PunchAsset = "MeleePunch";
    public const string PlayerHitFeedbackAsset = "FeedbackPlayerHit";

    public static GameObject Build(Scene scene, World world, Vector3 spawn, float yaw, float fieldOfView, Color skyColor)
    {
        var characterConfig = GameConfigurationAssets.Of(world).Load<PlayerConfig>(PlayerConfigAsset).characterConfig;

        var player = scene.CreateGameObject("Player");
        player.Layer = Math.Max(0, PhysicsWorld.Of(world).Layers.NameToLayer("Player"));
        player.Transform.Position = spawn;
        player.Transform.Rotation = MathX.Euler(0f, yaw, 0f);

        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        player.AddComponent<CharacterMotor>();

        var meshRoot = scene.CreateGameObject("MeshRoot");
        meshRoot.Transform.SetParent(player.Transform, false);
        var followTarget = scene.CreateGameObject("CameraFollowTarget");
        // Under the mesh root, so the view comes down with the body when it crouches or slides.
        followTarget.Transform.SetParent(meshRoot.Transform, false);
        followTarget.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);

        var adapter = player.AddComponent<KinematicCharacterController>();
        adapter.characterConfig = characterConfig;
        adapter.meshRoot = meshRoot.Transform;

        player.AddComponent<GameObjectEntity>();
        player.AddComponent<AddPlayerComponent>();
        player.AddComponent<AddPlayerTransformComponent>();
        var connector = player.AddComponent<ConnectCharacterEntity>();
        connector._characterController = adapter;
        connector._characterConfig = characterConfig;
        connector.playerTransform = player.Transform;
        player.AddComponent<Footsteps>()._characterController = adapter;
        player.AddComponent<AddPlayerReticle>()._characterController = adapter;

        var rig = scene.CreateGameObject("PlayerVirtualCamera");
        var virtualCamera = rig.AddComponent<VirtualCamera>();
        virtualCamera.Follow = followTarget.Transform;

        var look = player.AddComponent<PlayerCameraLook>();
        look.characterController = adapter;
        look.cameraFollowTarget = followTarget.Transform;
        look.virtualCamera = virtualCamera;
        look.amplitudeChangeModifier = 0.04f;
        look.frequencyChangeModifier = 0.15f;

        var cameraObject = scene.CreateGameObject("MainCamera");
        cameraObject.Transform.Position = followTarget.Transform.Position;
        cameraObject.Transform.Rotation = followTarget.Transform.Rotation;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.ClearColor = skyColor;
        cameraObject.AddComponent<MainCameraBehaviour>();

        // The gun is held in view: its holder rides on the camera.
        var gunHolder = scene.CreateGameObject("GunHolder");
        gunHolder.Transform.SetParent(cameraObject.Transform, false);
        connector.gunHolder = gunHolder;
        connector.equipedGun = WeaponPrefabs.Of(world).Gun(StartingGunAsset);
        player.AddComponent<AddMeleeAbilityComponent>().meleeConfig = GameConfigurationAssets.Of(world).Load<Configs.MeleeConfig>(PunchAsset);
        WeaponPrefabs.Of(world).AddFeedback(player, PlayerHitFeedbackAsset, FeedbackType.Hit, "HitFeedback");

        // Held objects float at an offset from the hand, which rides on the camera; it goes after the character is made.
        var hand = scene.CreateGameObject("Hand");
        hand.Transform.SetParent(cameraObject.Transform, false);
        player.AddComponent<AddHandComponent>().hand = hand.Transform;
        return player;
    }
}
