#nullable enable
namespace Orvex;

/// <summary>A behaviour that fills (and later clears) the user-interface entity of the bridge it lies under.</summary>
public interface IUiObjectEntity
{
    void OnEntityCreated(Contexts contexts, UiObjectEntity uoe);

    void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe);
}

/// <summary>A behaviour called once after the frame in which its bridge made the entity, when every bridge of that frame has its entity.</summary>
public interface IUiPostObjectEntityCreation
{
    void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe);
}
