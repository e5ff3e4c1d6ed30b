#nullable enable
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Pulls a transform towards a point of the screen (or, with a negative force, pushes it away) for the length of a
/// tween. The point is fixed when the step is built: as far from the camera as the transform is, along the ray
/// through the viewport point. Each frame the transform moves at |f| / r units per second (at most 4) and a pull
/// puts it on the point once it is within a tenth of the force.
/// </summary>
public sealed class ScreenPointGravityMove
{
    private readonly Transform _transform;
    private readonly Vector3 _point;
    private readonly float _force;
    private readonly Action<float> _onUpdate;

    public ScreenPointGravityMove(Transform transform, Vector3 point, float force)
    {
        _transform = transform;
        _point = point;
        _force = force;
        _onUpdate = _ => Step(_transform.World.Time.DeltaTime);
    }

    public Vector3 Point => _point;

    public static Tween Tween(Transform transform, TweenSequenceStep step)
    {
        var move = new ScreenPointGravityMove(transform, PointFor(transform, step), step.gravityForce);
        return transform.World.Tweens().Value(move._onUpdate, step.duration).SetTarget(transform);
    }

    /// <summary>Where on the ray through the step's viewport point the pull goes, at the transform's distance from the main camera.</summary>
    public static Vector3 PointFor(Transform transform, TweenSequenceStep step)
    {
        var camera = RenderRegistry.Of(transform.World).ActiveCamera;
        if (camera is null)
        {
            return transform.Position;
        }

        var screen = transform.World.Ui().Screen;
        var viewport = SceneData.VectorOf(step.gravityPoint, new Vector3(0.5f, 0.5f, 0f));
        var ray = ScreenProjection.ViewportRay(camera, new Vector2(viewport.X, viewport.Y), screen.Width / (float)screen.Height);
        var distance = Vector3.Distance(camera.Transform.Position, transform.Position);
        return ray.Origin + (distance * ray.Direction);
    }

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        var f = _force;
        var v = _transform.Position - _point;
        var r = v.Length();
        if (f > 0f && r < 0.1f * f)
        {
            _transform.Position = _point;
            return;
        }

        // No pull and no distance, or a push from the point itself, has no direction to go in.
        if (f <= 0f && r == 0f)
        {
            return;
        }

        var m = MathF.Max(r, 0.25f * f);
        var u = r > 1e-5f ? v / r : Vector3.Zero;
        var s = f >= 0f ? -1f : 1f;
        _transform.Position += s * u * (MathF.Abs(f) / m) * dt;
    }
}
