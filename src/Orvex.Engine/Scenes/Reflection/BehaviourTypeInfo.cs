/*
 * Uses reflection to record which of three parameterless callbacks a type overrides anywhere below
 * Behaviour.
 */
using System.Reflection;

namespace Orvex.Engine.Scenes.Reflection;

/// <summary>Which per-frame callbacks a behaviour type overrides; only those put it into the update lists.</summary>
internal sealed class BehaviourTypeInfo
{
    private BehaviourTypeInfo(bool hasUpdate, bool hasLateUpdate, bool hasFixedUpdate)
    {
        HasUpdate = hasUpdate;
        HasLateUpdate = hasLateUpdate;
        HasFixedUpdate = hasFixedUpdate;
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasFixedUpdate { get; }

    public static BehaviourTypeInfo Of(Type type) => new(
        Overrides(type, "Update"),
        Overrides(type, "LateUpdate"),
        Overrides(type, "FixedUpdate"));

    /// <summary>
    /// The base definition must lie in Behaviour, so a method that merely hides Update with the
    /// same name does not count. An override inherited from an intermediate class does, since its
    /// declaring type is not Behaviour.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        return found is not null && found.GetBaseDefinition().DeclaringType == typeof(Behaviour) && found.DeclaringType != typeof(Behaviour);
    }
}
