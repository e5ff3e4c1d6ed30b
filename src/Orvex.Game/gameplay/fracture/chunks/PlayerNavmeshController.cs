#nullable enable
using Orvex.Engine.Input;
using Orvex.Engine.Navigation;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Walks a navigation agent to where the player clicks (a testing aid for fracture scenes): when the left button
/// goes down, a ray from the camera through the pointer that hits something sends the agent there. Without a camera
/// or agent set, it takes the drawing camera and the agent on its own object.
/// </summary>
public sealed class PlayerNavmeshController : Behaviour
{
    public Camera? cam;
    public NavMeshAgent? agent;

    protected override void Update()
    {
        var input = InputSnapshot.Of(World);
        if (!input.WasMouseButtonPressed(MouseButton.Left))
        {
            return;
        }

        cam ??= RenderRegistry.Of(World).ActiveCamera;
        agent ??= GetComponent<NavMeshAgent>();
        if (cam is not { IsDestroyed: false } view || agent is not { IsDestroyed: false } walker)
        {
            return;
        }

        var direction = view.ScreenPointToDirection(input.MousePosition, input.ScreenSize);
        if (PhysicsWorld.Of(World).Raycast(view.Transform.Position, direction, out RaycastHit hit, view.FarClip, PhysicsWorld.AllLayers, QueryTriggers.Ignore))
        {
            walker.SetDestination(hit.Point);
        }
    }
}
