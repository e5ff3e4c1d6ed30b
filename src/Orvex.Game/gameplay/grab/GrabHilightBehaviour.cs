#nullable enable
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Tints every renderer of the object's subtree with the highlight colour while it is highlighted as a grab target,
/// and clears the tint once the highlight goes. The tint is an override drawn over the renderer's own colour, never
/// written into it, so highlighting again and again makes nothing new, and a colour that changes under the highlight
/// (a hit flash fading back) is the one seen afterwards.
/// </summary>
public sealed class GrabHilightBehaviour : Behaviour, IGameObjectEntity, IGrabHilightListener, IGrabHilightRemovedListener
{
    public Color color = new(0f, 1f, 0f, 1f);

    private readonly List<MeshRenderer> _renderers = new();
    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _renderers.Clear();
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);

        _entity = goe.Entity;
        _entity.AddGrabHilightListener(this);
        _entity.AddGrabHilightRemovedListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        Unregister();
        Restore();
    }

    public void OnGrabHilight(GameEntity entity)
    {
        if (!entity.isGrabHilight)
        {
            Restore();
            return;
        }

        for (int i = 0; i < _renderers.Count; i++)
        {
            if (!_renderers[i].IsDestroyed)
            {
                _renderers[i].TintOverride = color;
            }
        }
    }

    public void OnGrabHilightRemoved(GameEntity entity) => Restore();

    private void Restore()
    {
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (!_renderers[i].IsDestroyed)
            {
                _renderers[i].TintOverride = null;
            }
        }
    }

    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveGrabHilightListener(this);
            _entity.RemoveGrabHilightRemovedListener(this);
        }

        _entity = null;
    }
}
