using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Replaced by MainCameraBehaviour when it is injected (if its object is active in the hierarchy) and whenever it is enabled once injected; read after every frame by SetMainCameraForwardBehaviour, which turns its object to the camera's forward direction.</summary>
[Meta(58)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 13)]
public class MainCameraComponent : IComponent
{
    public Orvex.Engine.Rendering.Camera value;
    public Transform transform;
}
