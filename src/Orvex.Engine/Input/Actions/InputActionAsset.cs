/*
 * Builds a tree of maps, actions and bound controls from JSON and carries the frame update down
 * through it. FromJson parses the text and has BuildMap turn each map's data into actions first,
 * then bindings, resolving control paths on the way. Enabling a map puts the asset in its
 * registry, which from then on calls Update here once per frame; that call passes through the maps
 * to the actions. Dispose takes the asset out of the registry again and drops the reference to it.
 */
namespace Orvex.Engine.Input.Actions;

/// <summary>
/// An input action asset read from JSON: named maps of actions, each action with its bindings to device controls
/// (keyboard, mouse, gamepad and the virtual device of on-screen controls). Once a map is enabled the asset is
/// evaluated by its <see cref="InputActionRegistry"/> at the start of every frame, from the same input as every
/// other asset of the world, so two assets built from one text always agree. Disposing disables it for good.
/// </summary>
public sealed class InputActionAsset : IDisposable
{
    private readonly List<InputActionMap> maps = new();
    private readonly List<InputBinding> bindings = new();
    /// <summary>
    /// Runs parallel to the bindings list: entry i is the action of binding i, so both must be
    /// added to together. FindBinding relies on it.
    /// </summary>
    private readonly List<InputAction> bindingActions = new();
    private readonly List<string> controlSchemes = new();

    private InputActionAsset(string name, InputActionRegistry registry)
    {
        Name = name;
        Registry = registry;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> actionMaps => maps;

    /// <summary>Every binding of every map, in the asset's order.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public IReadOnlyList<string> ControlSchemes => controlSchemes;

    /// <summary>A binding that bindings must match to be used; the game sets none.</summary>
    public InputBinding? bindingMask { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Null once disposed; a map enabled after that finds no registry to add the asset to.
    /// </summary>
    internal InputActionRegistry? Registry { get; private set; }

    /// <summary>Reads an asset from its JSON text; its controls read the registry's sources.</summary>
    public static InputActionAsset FromJson(string json, InputActionRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(registry);
        var data = InputActionAssetJson.Parse(json);
        var asset = new InputActionAsset(data.name, registry);
        foreach (var scheme in data.controlSchemes)
        {
            // A scheme written as a JSON object is kept as its raw JSON text; nothing here looks
            // inside it.
            asset.controlSchemes.Add(scheme.ToString());
        }

        foreach (var mapData in data.maps)
        {
            // An error in any map leaves FromJson by exception before the asset is returned. The
            // registry doesn't hold it yet, since only enabling a map adds it there.
            asset.maps.Add(asset.BuildMap(mapData, registry.Sources.VirtualDevice));
        }

        return asset;
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var map in maps)
        {
            // Names ignore case while ids must match exactly; the first map to match by either one
            // wins.
            if (string.Equals(map.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || string.Equals(map.Id, nameOrId, StringComparison.Ordinal))
            {
                return map;
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"The input action asset '{Name}' has no map '{nameOrId}'.", nameof(nameOrId)) : null;
    }

    /// <summary>The action of that name or id, in any map, or written "Map/Action".</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(nameOrId);
        int slash = nameOrId.IndexOf('/', StringComparison.Ordinal);
        // Only the first slash splits: "Player/Jump" has it at 6 and looks for "Jump" in the map
        // "Player". When that fails, the other maps are not tried. Text with no slash, or one at
        // index 0, is searched whole in the maps in order, so the first map wins if several share
        // an action name.
        if (slash > 0)
        {
            var found = FindActionMap(nameOrId[..slash])?.FindAction(nameOrId[(slash + 1)..]);
            if (found is not null)
            {
                return found;
            }
        }
        else
        {
            foreach (var map in maps)
            {
                var found = map.FindAction(nameOrId);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return throwIfNotFound ? throw new ArgumentException($"The input action asset '{Name}' has no action '{nameOrId}'.", nameof(nameOrId)) : null;
    }

    public bool Contains(InputAction action) => action is not null && maps.Contains(action.Map);

    /// <summary>The index of the first binding whose set fields (path, name, action) equal the mask's, with its action; -1 when none.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        ArgumentNullException.ThrowIfNull(mask);
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            // The three fields must agree together, and an unset one agrees with anything, so a
            // mask with none set finds binding 0 of a non-empty asset.
            if (Matches(mask.Path, binding.Path) && Matches(mask.Name, binding.Name) && Matches(mask.Action, binding.Action))
            {
                action = bindingActions[i];
                return i;
            }
        }

        action = null;
        return -1;
    }

    public void Enable()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        foreach (var map in maps)
        {
            // Each map asks the registry to add this asset; the registry ignores repeats, so the
            // asset is evaluated once per frame however many maps are enabled.
            map.Enable();
        }
    }

    public void Disable()
    {
        foreach (var map in maps)
        {
            // The asset stays registered, and its disabled actions return early from their update.
            map.Disable();
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        // Disabling resets each action's value and flags. This has to happen here, since no update
        // reaches the actions once the asset is out of the registry.
        Disable();
        Registry?.Remove(this);
        Registry = null;
        IsDisposed = true;
    }

    internal void Update(InputSources sources)
    {
        for (int i = 0; i < maps.Count; i++)
        {
            maps[i].Update(sources);
        }
    }

    /// <summary>
    /// Compares exact case, unlike the lookups by name.
    /// </summary>
    private static bool Matches(string? wanted, string actual) => string.IsNullOrEmpty(wanted) || string.Equals(wanted, actual, StringComparison.Ordinal);

    private InputActionMap BuildMap(InputActionAssetJson.MapJson data, VirtualInputDevice virtualDevice)
    {
        var map = new InputActionMap(this, data.name, data.id);
        foreach (var actionData in data.actions)
        {
            // FindAction ignores case, so "Fire" and "fire" in one map count as duplicates.
            if (map.FindAction(actionData.name) is not null)
            {
                throw new InputActionAssetException($"The map '{data.name}' has two actions named '{actionData.name}'.");
            }

            // The match is exact, so "button" is refused; an action with no type in the JSON
            // arrives here as "Button".
            var type = actionData.type switch
            {
                "Value" => InputActionType.Value,
                "Button" => InputActionType.Button,
                _ => throw new InputActionAssetException($"The action '{data.name}/{actionData.name}' has the type '{actionData.type}'; Value or Button is wanted."),
            };
            map.Add(new InputAction(map, actionData.name, actionData.id, type, actionData.expectedControlType, actionData.interactions, actionData.initialStateCheck));
        }

        // These four hold the composite being collected. The list is non-null only while one is
        // open: the composite binding opens it, the part bindings right after it fill it, and the
        // next binding that is no part closes it.
        List<CompositePart>? parts = null;
        InputProcessor[] compositeProcessors = Array.Empty<InputProcessor>();
        PressBehavior? compositePress = null;
        InputAction? compositeAction = null;
        foreach (var bindingData in data.bindings)
        {
            string where = $"binding '{bindingData.name}{bindingData.path}' of the map '{data.name}'";
            var action = map.FindAction(bindingData.action)
                ?? throw new InputActionAssetException($"The {where} names the action '{bindingData.action}', which the map does not have.");
            // Recorded for composites and parts too: a 2DVector with four parts takes five indices
            // here but gives its action a single control.
            bindings.Add(new InputBinding(bindingData.name, bindingData.id, bindingData.path, bindingData.action, bindingData.processors, bindingData.interactions, bindingData.isComposite, bindingData.isPartOfComposite));
            bindingActions.Add(action);
            try
            {
                if (bindingData.isPartOfComposite)
                {
                    if (parts is null)
                    {
                        throw new InputActionAssetException($"The {where} is part of a composite, but no composite comes before it.");
                    }

                    // A part's processors act on its own reading, before the composite sums the
                    // parts; those of the composite act on the sum.
                    parts.Add(new CompositePart(bindingData.name, InputControlPath.Resolve(bindingData.path, virtualDevice), InputProcessor.ParseList(bindingData.processors)));
                    continue;
                }

                // Must come before the variables are reused below. For a composite, its parts and
                // then a stick binding, the call does nothing at the composite and adds the
                // finished control at the stick. Clearing the list afterwards makes a stray later
                // part throw.
                Flush(parts, compositeAction, compositeProcessors, compositePress);
                parts = null;
                if (bindingData.isComposite)
                {
                    if (bindingData.path != "2DVector")
                    {
                        throw new InputActionAssetException($"The {where} is a '{bindingData.path}' composite; only 2DVector is known.");
                    }

                    // Four is only the starting capacity; the number of parts is not checked.
                    parts = new List<CompositePart>(4);
                    // The finished control goes to the action named by the composite binding,
                    // whatever action its parts name.
                    compositeAction = action;
                    compositeProcessors = InputProcessor.ParseList(bindingData.processors);
                    compositePress = InputCallText.PressBehaviorOf(bindingData.interactions);
                    continue;
                }

                var control = InputControlPath.Resolve(bindingData.path, virtualDevice);
                // A press interaction on a binding replaces the one the action had, so the last
                // control added with one decides for the whole action.
                action.AddControl(BoundControl.Single(control, InputProcessor.ParseList(bindingData.processors), InputCallText.PressBehaviorOf(bindingData.interactions)));
            }
            catch (InputActionAssetException e) when (!e.Message.Contains(where, StringComparison.Ordinal))
            {
                // Errors from path, processor or part parsing don't know their binding, so its
                // place is put in front. Messages that already contain it pass the filter
                // unwrapped.
                throw new InputActionAssetException($"The {where}: {e.Message}", e);
            }
        }

        // Closes a composite whose parts end the list, as no later binding would do it.
        Flush(parts, compositeAction, compositeProcessors, compositePress);
        return map;
    }

    private static void Flush(List<CompositePart>? parts, InputAction? action, InputProcessor[] processors, PressBehavior? press)
    {
        if (parts is not null && action is not null)
        {
            action.AddControl(BoundControl.Composite(parts.ToArray(), processors, press));
        }
    }
}
