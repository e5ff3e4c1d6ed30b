#nullable enable
using Orvex.Engine.Diagnostics;

namespace Orvex;

/// <summary>
/// Names a user-interface entity by the smart reference it carries or, when none is set, by the bridge that
/// owns it. It is looked up at each read, so it follows the entity across its re-creation.
/// </summary>
[Serializable]
public sealed class UiEntityReference
{
    public SmartReference? smartReference;
    public UiObjectEntity? entityReference;

    public UiEntityReference()
    {
    }

    public UiEntityReference(UiObjectEntity uoe)
    {
        entityReference = uoe;
    }

    public UiEntityReference(SmartReference smartReference)
    {
        this.smartReference = smartReference;
    }

    public bool IsSet => smartReference != null || entityReference != null;

    /// <summary>The entity named, or null; the smart reference wins over the bridge.</summary>
    public UiEntity? Entity => EntityIn(Contexts.sharedInstance);

    public UiEntity? EntityIn(Contexts contexts)
    {
        if (smartReference != null)
        {
            return contexts.ui.GetEntityWithSmartReference(smartReference);
        }

        return entityReference != null ? entityReference.Entity : null;
    }

    /// <summary>The entity named; when it names none, a warning saying which request is not made, and null.</summary>
    public UiEntity? Resolve(Contexts contexts, EngineLog log, string request)
    {
        var entity = EntityIn(contexts);
        if (entity == null)
        {
            log.Warning($"No user-interface entity answers to {Describe()}: the window {request} request is not made.");
        }

        return entity;
    }

    private string Describe() =>
        smartReference != null ? $"the smart reference '{smartReference}'"
        : entityReference != null ? $"the bridge of '{entityReference.Name}'"
        : "an empty reference";
}
