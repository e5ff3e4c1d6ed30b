#nullable enable
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>
/// The view of a fracture piece that expires: when its entity is marked destroyed the piece takes the smashed
/// colour at once (its renderer and the renderers below it, such as its broken inside) and disappears
/// <see cref="destroyDuration"/> seconds of real time later, also while the game is paused. Destroyed earlier (its
/// arena unloaded), the piece cancels its pending removal.
/// </summary>
public sealed class DestroyedViewBehaviour : Behaviour, IGameObjectEntity, IDestroyedListener
{
    public Color smashedMaterial = new(0.23f, 0.23f, 0.23f, 1f);

    /// <summary>The renderer to change; when empty, the renderer of this object.</summary>
    public MeshRenderer? meshRenderer;

    public float destroyDuration = 0.5f;

    [OwnedState] private GameEntity? _entity;
    [OwnedState] private MeshRenderer? _renderer;
    [OwnedState] private Sequence _removal;
    [OwnedState] private readonly List<MeshRenderer> _renderers = new();
    [OwnedState] private Action? _remove;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddDestroyedListener(this);
        _renderer = meshRenderer != null ? meshRenderer : GameObject.GetComponent<MeshRenderer>();
        if (_renderer == null)
        {
            Log.Error($"'{GameObject.Name}': a fracture piece's destroyed view needs a renderer on its object or set on it.");
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public void OnDestroyed(GameEntity entity)
    {
        if (_removal.IsActive || IsDestroyed)
        {
            return;
        }

        if (_renderer != null)
        {
            _renderer.GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
            for (int i = 0; i < _renderers.Count; i++)
            {
                _renderers[i].Color = smashedMaterial;
            }

            _renderers.Clear();
        }

        _removal = World.Tweens().Sequence().AppendInterval(destroyDuration).AppendCallback(_remove ??= Remove).SetUnscaled();
    }

    protected override void OnDestroy()
    {
        // The piece may go before its removal is due (its arena unloaded): the call must not outlive it.
        _removal.AsTween.Kill();
        _removal = default;
    }

    private void Remove()
    {
        _removal = default;
        if (IsDestroyed)
        {
            return;
        }

        if (_renderer != null)
        {
            _renderer.Enabled = false;
        }

        Destroy(GameObject);
    }
}
