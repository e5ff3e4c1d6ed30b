#nullable enable
using Orvex.Engine.Input;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// A prop that breaks when clicked (a testing aid): when the left button goes down with the pointer over the
/// object's own collider, seen from the drawing camera, its fractured template is made in its place (not from the
/// pool) and the root of the object's hierarchy is destroyed.
/// </summary>
public sealed class Destructible : Behaviour
{
    public GameObject? fracturedPrefab;

    protected override void Update()
    {
        var input = InputSnapshot.Of(World);
        if (!input.WasMouseButtonPressed(MouseButton.Left) || !PointerIsOver(input))
        {
            return;
        }

        if (fracturedPrefab is { IsDestroyed: false } template)
        {
            Instantiate(template, Transform.Position, Transform.Rotation);
        }

        Destroy(Transform.Root.GameObject);
    }

    private bool PointerIsOver(InputSnapshot input)
    {
        if (RenderRegistry.Of(World).ActiveCamera is not { IsDestroyed: false } camera)
        {
            return false;
        }

        var direction = camera.ScreenPointToDirection(input.MousePosition, input.ScreenSize);
        return PhysicsWorld.Of(World).Raycast(camera.Transform.Position, direction, out RaycastHit hit, camera.FarClip, PhysicsWorld.AllLayers, QueryTriggers.Ignore)
            && hit.Collider is { IsDestroyed: false } collider && collider.GameObject == GameObject;
    }
}
