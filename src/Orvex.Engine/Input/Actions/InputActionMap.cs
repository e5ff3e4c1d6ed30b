/*
 * Keeps the actions of one map in the order they were added and passes enabling, disabling and the
 * frame update on to each. Enabling also registers the whole asset, without which no update would
 * arrive.
 */
namespace Orvex.Engine.Input.Actions;

/// <summary>A named set of actions of an asset, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> actions = new();

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>True while any of its actions is enabled.</summary>
    public bool enabled
    {
        get
        {
            // Actions can also be switched one by one, so this is worked out from them on each
            // call; an empty map is never enabled.
            for (int i = 0; i < actions.Count; i++)
            {
                if (actions[i].enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Enable()
    {
        for (int i = 0; i < actions.Count; i++)
        {
            actions[i].Enable();
        }

        // Does nothing if the asset is already listed or has been disposed.
        Asset.Registry?.Add(Asset);
    }

    public void Disable()
    {
        for (int i = 0; i < actions.Count; i++)
        {
            actions[i].Disable();
        }
    }

    /// <summary>The action of that name (ignoring case) or id, or null.</summary>
    public InputAction? FindAction(string nameOrId)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            // An earlier action matching by id wins over a later one matching by name.
            if (string.Equals(action.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || string.Equals(action.Id, nameOrId, StringComparison.Ordinal))
            {
                return action;
            }
        }

        return null;
    }

    internal void Add(InputAction action) => actions.Add(action);

    internal void Update(InputSources sources)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            // Each action reads and raises its callbacks before the next one reads, so a callback
            // sees later actions still at their previous values.
            actions[i].Update(sources);
        }
    }
}
