using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A reference to a scene-object template by its asset GUID.</summary>
public sealed class PrefabAssetReference : ParvaneAssetReference<GameObject>
{
    public PrefabAssetReference(string guid) : base(guid)
    {
    }
}
