#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Publishes the camera on its object as the game's main camera (the meta context's <c>MainCamera</c>): when
/// injected, if its object is active, and again every time it is enabled afterwards.
/// </summary>
public sealed class MainCameraBehaviour : Behaviour
{
    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        if (GameObject.ActiveInHierarchy)
        {
            Publish();
        }
    }

    protected override void OnEnable()
    {
        if (_contexts is not null)
        {
            Publish();
        }
    }

    private void Publish() => _contexts!.meta.ReplaceMainCamera(GetComponent<Camera>(), Transform);
}
