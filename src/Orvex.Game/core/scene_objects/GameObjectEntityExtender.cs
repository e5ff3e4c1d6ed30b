#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Registers the processors of its part of the tree with the nearest bridge above, once that bridge has its entity.</summary>
public sealed class GameObjectEntityExtender : Behaviour
{
    private GameObjectEntity _goe;

    protected override void Start()
    {
        _goe = GetComponentInParent<GameObjectEntity>();
        if (_goe != null && _goe.IsCreated())
            _goe.GetInterfacesFromTransform(Transform, true);
    }
}
