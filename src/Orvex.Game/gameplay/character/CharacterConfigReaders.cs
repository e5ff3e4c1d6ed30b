/*
 * Registers, under each configuration type's name, the function that turns an asset file of that
 * type into an object. Register is the entry point; state types go through Action or Horizontal,
 * which deserialize the plain values and then fill in the references to other states.
 * ReadCharacterConfig instead builds its object field by field, with Number for values and State
 * for slots. State loads the named assets through the file's library, so the readers of the types
 * a character names must be registered before that character is read.
 */
#nullable enable
using System.Text.Json;

namespace Orvex;

/// <summary>
/// Readers of the character and player configuration assets: a character configuration names its state assets in
/// three groups, a state asset its authored values and the state assets it names (blocking lists, the state after
/// a slide). Every named asset must be a state of the right family.
/// </summary>
public static class CharacterConfigReaders
{
    public static void Register(ConfigurationAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        // The character reference is required, while a missing obstacleCollisionLayers gives 0. A
        // layers value that is present but not a number makes GetInt32 throw, unlike the
        // character's numbers, which fall back.
        assets.RegisterReader(nameof(PlayerConfig), file => new PlayerConfig
        {
            characterConfig = file.RequiredReference<CharacterConfig>("characterConfig"),
            obstacleCollisionLayers = file.Root.TryGetProperty("obstacleCollisionLayers", out var layers) ? layers.GetInt32() : 0,
        });
        assets.RegisterReader(nameof(CharacterConfig), ReadCharacterConfig);
        Horizontal<IdleStateConfig>(assets);
        Horizontal<WalkStateConfig>(assets);
        Horizontal<SprintStateConfig>(assets);
        Horizontal<CrouchStateConfig>(assets);
        // The extra step sets the one reference that only a slide has; it runs after the shared
        // blocking lists are filled.
        Horizontal<SlideStateConfig>(assets, (file, slide) => slide.afterSlideState = file.Reference<CharacterHorizontalStateConfig>("afterSlideState"));
        assets.RegisterReader(nameof(GroundedStateConfig), file => file.Deserialize<GroundedStateConfig>());
        assets.RegisterReader(nameof(InAirStateConfig), file => file.Deserialize<InAirStateConfig>());
        // Jump is the only action state registered here; the other action types that a character's
        // slots can name need their own registration, for which Action is public.
        Action<JumpStateConfig>(assets);
    }

    /// <summary>Registers a reader of an action-state asset type, with its blocking lists read as well.</summary>
    public static void Action<T>(ConfigurationAssets assets, Action<ConfigurationAssetFile, T>? more = null)
        where T : CharacterActionStateConfig, new()
    {
        assets.RegisterReader(typeof(T).Name, file =>
        {
            var state = file.Deserialize<T>();
            // Set after Deserialize so that the lists hold the loaded state objects the file
            // names, whatever deserializing left in these fields.
            state.blockingHorizontalStates = Present(file.References<CharacterHorizontalStateConfig>("blockingHorizontalStates"));
            state.blockingVerticalStates = Present(file.References<CharacterVerticalStateConfig>("blockingVerticalStates"));
            // Runs last, so it sees a state whose values and blocking lists are already filled and
            // may change them.
            more?.Invoke(file, state);
            return state;
        });
    }

    private static void Horizontal<T>(ConfigurationAssets assets, Action<ConfigurationAssetFile, T>? more = null)
        where T : CharacterHorizontalStateConfig, new()
    {
        assets.RegisterReader(typeof(T).Name, file =>
        {
            var state = file.Deserialize<T>();
            state.blockingHorizontalStates = Present(file.References<CharacterHorizontalStateConfig>("blockingHorizontalStates"));
            state.blockingVerticalStates = Present(file.References<CharacterVerticalStateConfig>("blockingVerticalStates"));
            more?.Invoke(file, state);
            return state;
        });
    }

    private static CharacterConfig ReadCharacterConfig(ConfigurationAssetFile file)
    {
        // A fresh config supplies the defaults: each number is read with the field's current value
        // as fallback, so a file without maxHealth keeps 100.
        var config = new CharacterConfig();
        var root = file.Root;
        config.defaultSpeed = Number(root, "defaultSpeed", config.defaultSpeed);
        config.defaultDrag = Number(root, "defaultDrag", config.defaultDrag);
        config.defaultAcceleration = Number(root, "defaultAcceleration", config.defaultAcceleration);
        config.strafeSpeedModifier = Number(root, "strafeSpeedModifier", config.strafeSpeedModifier);
        config.maxHealth = Number(root, "maxHealth", config.maxHealth);

        var h = config.horizontalStates;
        h.idle = State<IdleStateConfig>(file, "horizontalStates", "idle");
        h.walk = State<WalkStateConfig>(file, "horizontalStates", "walk");
        h.sprint = State<SprintStateConfig>(file, "horizontalStates", "sprint");
        h.crouch = State<CrouchStateConfig>(file, "horizontalStates", "crouch");
        h.slide = State<SlideStateConfig>(file, "horizontalStates", "slide");
        var v = config.verticalStates;
        v.grounded = State<GroundedStateConfig>(file, "verticalStates", "grounded");
        v.inair = State<InAirStateConfig>(file, "verticalStates", "inair");
        var a = config.actionStates;
        a.jump = State<JumpStateConfig>(file, "actionStates", "jump");
        a.shoot = State<ShootStateConfig>(file, "actionStates", "shoot");
        a.push = State<PushStateConfig>(file, "actionStates", "push");
        a.grab = State<GrabStateConfig>(file, "actionStates", "grab");
        a.throwState = State<ThrowStateConfig>(file, "actionStates", "throwState");
        a.punch = State<PunchStateConfig>(file, "actionStates", "punch");
        a.reloadGun = State<ReloadGunStateConfig>(file, "actionStates", "reloadGun");
        a.equipGun = State<EquipGunStateConfig>(file, "actionStates", "equipGun");
        a.unEquip = State<UnEquipStateConfig>(file, "actionStates", "unEquip");
        return config;
    }

    /// <summary>
    /// Drops the null entries and keeps the order and any duplicates; an empty input gives an empty
    /// list, never null.
    /// </summary>
    private static List<T> Present<T>(List<T?> states)
        where T : class
    {
        var present = new List<T>(states.Count);
        foreach (var state in states)
        {
            if (state is not null)
            {
                present.Add(state);
            }
        }

        return present;
    }

    /// <summary>
    /// Falls back on a value of the wrong kind as well as on a missing one: a defaultSpeed written
    /// as the text "12" is ignored and stays 10.
    /// </summary>
    private static float Number(JsonElement root, string property, float fallback) =>
        root.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

    /// <summary>
    /// Finds one slot by group and name, loads the asset it names and checks its type. Null means
    /// the slot is unset, and CharacterConfig.AllStates later leaves such slots out.
    /// </summary>
    private static T? State<T>(ConfigurationAssetFile file, string group, string slot)
        where T : CharacterStateConfig
    {
        // A missing group, a group that is not an object, a missing slot and an explicit null all
        // count as unset, not as errors.
        if (!file.Root.TryGetProperty(group, out var states) || states.ValueKind != JsonValueKind.Object
            || !states.TryGetProperty(slot, out var name) || name.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        // Anything else that is not text, such as "idle": 5, is an error in the file and stops the
        // read.
        if (name.ValueKind != JsonValueKind.String)
        {
            throw file.Error($"'{group}.{slot}' must name a {typeof(T).Name}.");
        }

        // The asset may be of type T or derived from it; a walk state named in the idle slot
        // throws, with both type names in the message.
        var asset = file.Library.Load(name.GetString()!);
        return asset as T ?? throw file.Error($"'{group}.{slot}' names '{name.GetString()}', a {asset.GetType().Name}, where a {typeof(T).Name} is wanted.");
    }
}
