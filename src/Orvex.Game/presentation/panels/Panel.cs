#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Marks its object's entity as a panel of the main menu's strip.</summary>
public class Panel : Behaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe) => uoe.Entity!.isPanel = true;

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }
}
