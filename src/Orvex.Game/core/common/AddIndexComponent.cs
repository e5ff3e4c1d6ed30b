#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives its object's user-interface entity its place in a strip (the panel index).</summary>
public class AddIndexComponent : Behaviour, IUiObjectEntity
{
    public int value;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe) => uoe.Entity!.ReplaceIndex(value);

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }
}
