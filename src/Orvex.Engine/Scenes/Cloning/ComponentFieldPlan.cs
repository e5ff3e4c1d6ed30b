/*
 * Reflects over a component type once to list the fields to copy, then replays that list for each
 * source and target pair. HierarchyCloner first builds all the clones and fills the map from
 * originals to clones, and only then calls Copy, because a reference is redirected only if its
 * target is already in the map. The plan holds no per-clone state, so one instance can serve any
 * number of copies of its type.
 */
using System.Collections;
using System.Reflection;

namespace Orvex.Engine.Scenes.Cloning;

/// <summary>
/// How to copy one component type field by field into its clone: values are copied; references to objects and
/// components of the cloned hierarchy are pointed at their clones; arrays and lists are copied into new collections
/// with their elements remapped the same way; every other reference is shared with the original (assets:
/// controllers, sprites, meshes, materials, settings). Fields marked <see cref="OwnedStateAttribute"/> are not
/// copied at all: the clone keeps its own freshly constructed value.
/// </summary>
internal sealed class ComponentFieldPlan
{
    private readonly FieldStep[] steps;

    private ComponentFieldPlan(FieldStep[] steps)
    {
        this.steps = steps;
    }

    public int FieldCount => steps.Length;

    public static ComponentFieldPlan For(Type type)
    {
        var found = new List<FieldStep>();
        // Stops at the engine bases so the clone keeps its own game object, world, instance id and
        // life-cycle flags. DeclaredOnly makes each level yield just its own fields, including
        // private ones that reflection on a derived type would omit.
        for (var current = type; current is not null && !IsEngineBase(current); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(OwnedStateAttribute), inherit: false))
                {
                    found.Add(new FieldStep(field, Classify(field.FieldType)));
                }
            }
        }

        return new ComponentFieldPlan(found.ToArray());
    }

    public void Copy(Component source, Component target, Dictionary<EngineObject, EngineObject> clones)
    {
        foreach (var step in steps)
        {
            object? value = step.Field.GetValue(source);
            switch (step.Kind)
            {
                case FieldKind.Value:
                    break;
                case FieldKind.Reference:
                    value = CopyReference(value, clones);
                    break;
            }

            // Also writes nulls, replacing whatever the clone's constructor put in the field.
            step.Field.SetValue(target, value);
        }
    }

    private static object? CopyReference(object? value, Dictionary<EngineObject, EngineObject> clones)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return Remap(engineObject, clones);
            case Array array:
                return CopyArray(array, clones);
            // Matches List<T> exactly; a class derived from it falls to the default case and stays
            // shared.
            case IList list when IsPlainList(value.GetType()):
                return CopyList(list, value.GetType(), clones);
            default:
                return value;
        }
    }

    private static object CopyArray(Array array, Dictionary<EngineObject, EngineObject> clones)
    {
        // The shallow clone already holds every element, so only those with a counterpart in the
        // map need rewriting.
        var copy = (Array)array.Clone();
        var elementType = array.GetType().GetElementType()!;
        if (array.Rank == 1 && MayHoldEngineObject(elementType))
        {
            for (int i = 0; i < copy.Length; i++)
            {
                if (copy.GetValue(i) is EngineObject element)
                {
                    copy.SetValue(Remap(element, clones), i);
                }
            }
        }

        return copy;
    }

    private static object CopyList(IList list, Type listType, Dictionary<EngineObject, EngineObject> clones)
    {
        var copy = (IList)Activator.CreateInstance(listType, list.Count)!;
        bool remap = MayHoldEngineObject(listType.GetGenericArguments()[0]);
        for (int i = 0; i < list.Count; i++)
        {
            object? element = list[i];
            copy.Add(remap && element is EngineObject engineObject ? Remap(engineObject, clones) : element);
        }

        return copy;
    }

    /// <summary>
    /// A miss means the object has no clone, for instance because it lies outside the cloned
    /// hierarchy, so the original reference is kept.
    /// </summary>
    private static EngineObject Remap(EngineObject value, Dictionary<EngineObject, EngineObject> clones) =>
        clones.TryGetValue(value, out var clone) ? clone : value;

    private static bool IsPlainList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Skips the element checks where no element can match: true for Transform, object or an
    /// interface, false for int or string.
    /// </summary>
    private static bool MayHoldEngineObject(Type type) =>
        !type.IsValueType && (typeof(EngineObject).IsAssignableFrom(type) || type.IsAssignableFrom(typeof(EngineObject)) || type.IsInterface);

    /// <summary>
    /// Goes by the declared type, so an object field holding a boxed int is a Reference, and
    /// CopyReference returns it unchanged.
    /// </summary>
    private static FieldKind Classify(Type fieldType) => fieldType.IsValueType ? FieldKind.Value : FieldKind.Reference;

    private static bool IsEngineBase(Type type) =>
        type == typeof(Behaviour) || type == typeof(Component) || type == typeof(EngineObject) || type == typeof(object);

    private enum FieldKind
    {
        Value,
        Reference,
    }

    private readonly record struct FieldStep(FieldInfo Field, FieldKind Kind);
}
