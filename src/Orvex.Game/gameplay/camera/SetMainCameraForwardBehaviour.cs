#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>After every frame, turns its object to look the way the published main camera looks; nothing while none is published.</summary>
public sealed class SetMainCameraForwardBehaviour : Behaviour
{
    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void LateUpdate()
    {
        var camera = _contexts?.meta.mainCamera;
        if (camera?.transform is { } transform && !transform.IsDestroyed)
        {
            Transform.Rotation = MathX.LookRotation(transform.Forward);
        }
    }
}
