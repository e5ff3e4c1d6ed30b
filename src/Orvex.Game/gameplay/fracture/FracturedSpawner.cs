#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>
/// Refills the arena with a breakable prop where the player is not looking: while its last prop stands it waits;
/// otherwise, once the camera has stayed at least <see cref="distance"/> away and faced away from it ("looking":
/// the camera's forward within the cone of <see cref="lookigDotProduct"/> round the direction from the spawner to the
/// camera) for more than <see cref="lookingTime"/> seconds in a row, it takes a prop from the pool at its place and
/// grows it from nothing over a quarter of a second. Coming closer or turning towards it starts the count again.
/// Without a main camera it does nothing.
/// </summary>
public sealed class FracturedSpawner : Behaviour
{
    public const float GrowTime = 0.25f;

    public GameObject? prefab;
    public float lookingTime = 5f;
    public float lookigDotProduct = 0.7f;
    public float distance = 5f;

    [Inject] private CameraService _cameraService = null!;
    [Inject] private IObjectPoolService _objectPoolService = null!;
    [Inject] private Contexts _contexts = null!;

    [OwnedState] private GameObject? _spawned;
    [OwnedState] private float _time;

    public GameObject? Spawned => _spawned is { IsDestroyed: false } ? _spawned : null;

    public float TimeOutOfView => _time;

    protected override void Update()
    {
        if (Spawned != null || prefab == null || _cameraService == null || _cameraService.CameraTransform is not { } camera)
        {
            return;
        }

        Vector3 toCamera = camera.Position - Transform.Position;
        float d = toCamera.Length();
        if (d < distance)
        {
            _time = 0f;
            return;
        }

        Vector3 u = d <= 0.00001f ? Vector3.Zero : toCamera / d;
        if (Vector3.Dot(u, camera.Forward) < lookigDotProduct)
        {
            _time = 0f;
            return;
        }

        _time += World.Time.DeltaTime;
        if (_time <= lookingTime)
        {
            return;
        }

        _spawned = _objectPoolService.Create(prefab, Transform.Position, Quaternion.Identity);
        if (_contexts.meta.hasActiveScene && _contexts.meta.activeScene.scene is { } scene)
        {
            World.Scenes.MoveGameObjectToScene(_spawned, scene);
        }

        _spawned.Transform.LocalScale = Vector3.Zero;
        _spawned.Transform.TweenLocalScale(1f, GrowTime);
        _time = 0f;
    }
}
