#nullable enable
using System.Numerics;
using Orvex.Engine.Cameras;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Sways the virtual camera behind one panel with the strip: while the strip is within a panel of it, the camera's
/// follow offset and its look-at offset ease sideways in proportion to how far the strip is from the panel, so the
/// scene behind a panel turns a little as the panel slides in or out.
/// </summary>
public class PanelVCam : Behaviour
{
    public SmartReference? panelRef;
    public float followMaxOffset = 5f;
    public float trackMaxOffset = 8f;
    public float lerpSpeed = 5f;

    private UiEntity? _panelEntity;
    private VirtualCamera? _virtualCamera;
    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _panelEntity = panelRef == null ? null : contexts.ui.GetEntityWithSmartReference(panelRef);
        _virtualCamera = GetComponent<VirtualCamera>();
    }

    protected override void Update()
    {
        if (_contexts == null || _virtualCamera == null || !_contexts.ui.hasPanelHorizontalScrollPosition)
        {
            return;
        }

        var current = _contexts.ui.currentPanelEntity;
        if (_panelEntity is not { isEnabled: true } && panelRef != null)
        {
            _panelEntity = _contexts.ui.GetEntityWithSmartReference(panelRef);
        }

        if (current is not { hasIndex: true } || _panelEntity is not { isEnabled: true, hasIndex: true }
            || Math.Abs(current.index.value - _panelEntity.index.value) > 1)
        {
            return;
        }

        float distance = _contexts.ui.panelHorizontalScrollPosition.value - _panelEntity.index.value;
        float k = Math.Clamp(lerpSpeed * World.Time.DeltaTime, 0f, 1f);
        Vector3 follow = _virtualCamera.FollowOffset;
        Vector3 track = _virtualCamera.TrackedObjectOffset;
        _virtualCamera.FollowOffset = follow with { X = follow.X + ((distance * followMaxOffset) - follow.X) * k };
        _virtualCamera.TrackedObjectOffset = track with { X = track.X + ((distance * trackMaxOffset) - track.X) * k };
    }
}
