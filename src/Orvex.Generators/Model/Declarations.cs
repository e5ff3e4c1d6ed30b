/*
 * Defines the plain records that carry what was read from source to the catalogue builder and the
 * emitters. Each has get-only properties and compares by value, which lets the incremental
 * generator see that nothing relevant has changed and skip its work. ComponentDeclaration is the
 * largest and holds lists of the field, placement, event and cleanup records, so its equality
 * rests on theirs. A property added to a record has to join its Equals if a change in it should
 * lead to new output.
 */
using System;

namespace Orvex.Generators.Model
{
    /// <summary>Where a declaration sits in the source, kept as plain values so models stay comparable.</summary>
    internal sealed class SourceSpot : IEquatable<SourceSpot>
    {
        public SourceSpot(string path, int start, int length, int line, int column)
        {
            Path = path;
            Start = start;
            Length = length;
            Line = line;
            Column = column;
        }

        public string Path { get; }
        public int Start { get; }
        public int Length { get; }
        public int Line { get; }
        public int Column { get; }

        /// <summary>
        /// Path, start and length decide equality; line and column take no part.
        /// </summary>
        public bool Equals(SourceSpot? other) =>
            other != null && other.Path == Path && other.Start == Start && other.Length == Length;

        public override bool Equals(object? obj) => Equals(obj as SourceSpot);

        /// <summary>
        /// Equal spots share path and start, so leaving out the length keeps the hash consistent
        /// with Equals. The unchecked arithmetic wraps on overflow instead of throwing.
        /// </summary>
        public override int GetHashCode() => unchecked(Path.GetHashCode() * 31 + Start);
    }

    /// <summary>A context, named by the attribute class that carries its declaration.</summary>
    internal sealed class ContextDeclaration : IEquatable<ContextDeclaration>
    {
        public ContextDeclaration(string name, int componentCount, SourceSpot? spot)
        {
            Name = name;
            ComponentCount = componentCount;
            Spot = spot;
        }

        public string Name { get; }
        public int ComponentCount { get; }
        public SourceSpot? Spot { get; }

        /// <summary>
        /// The two-argument Equals is the static object.Equals, which copes with a missing spot on
        /// either side. Because the spot counts, a declaration that moves within its file is no
        /// longer equal to its earlier self.
        /// </summary>
        public bool Equals(ContextDeclaration? other) =>
            other != null && other.Name == Name && other.ComponentCount == ComponentCount && Equals(other.Spot, Spot);

        public override bool Equals(object? obj) => Equals(obj as ContextDeclaration);

        public override int GetHashCode() => unchecked(Name.GetHashCode() * 31 + ComponentCount);
    }

    /// <summary>
    /// A public field of a component as name and type text. EntityEmitter also makes one up for the
    /// list in a listener slot.
    /// </summary>
    internal sealed class FieldDeclaration : IEquatable<FieldDeclaration>
    {
        public FieldDeclaration(string name, string typeName)
        {
            Name = name;
            TypeName = typeName;
        }

        public string Name { get; }
        public string TypeName { get; }

        /// <summary>
        /// Both strings compare ordinally, so renaming a field or changing its type makes the
        /// component unequal and its code is written again.
        /// </summary>
        public bool Equals(FieldDeclaration? other) => other != null && other.Name == Name && other.TypeName == TypeName;

        public override bool Equals(object? obj) => Equals(obj as FieldDeclaration);

        public override int GetHashCode() => unchecked(Name.GetHashCode() * 31 + TypeName.GetHashCode());
    }

    /// <summary>
    /// Places a component in one context at a given index; a component with several of these is
    /// shared between contexts.
    /// </summary>
    internal sealed class ContextPlacement : IEquatable<ContextPlacement>
    {
        public ContextPlacement(string contextName, int index)
        {
            ContextName = contextName;
            Index = index;
        }

        public string ContextName { get; }
        public int Index { get; }

        /// <summary>
        /// The index counts as well, since moving a component to another index changes the
        /// generated constants.
        /// </summary>
        public bool Equals(ContextPlacement? other) => other != null && other.ContextName == ContextName && other.Index == Index;

        public override bool Equals(object? obj) => Equals(obj as ContextPlacement);

        public override int GetHashCode() => unchecked(ContextName.GetHashCode() * 31 + Index);
    }

    /// <summary>One event declaration: scope (0 any, 1 self), kind (0 added, 1 removed) and listener-list index.</summary>
    internal sealed class EventDeclaration : IEquatable<EventDeclaration>
    {
        public EventDeclaration(bool isSelf, bool isRemoved, int listenerIndex, string? contextName)
        {
            IsSelf = isSelf;
            IsRemoved = isRemoved;
            ListenerIndex = listenerIndex;
            ContextName = contextName;
        }

        public bool IsSelf { get; }
        public bool IsRemoved { get; }
        public int ListenerIndex { get; }
        public string? ContextName { get; }

        /// <summary>
        /// The context name may be null, and null equals null here, so two declarations without a
        /// context can be equal.
        /// </summary>
        public bool Equals(EventDeclaration? other) =>
            other != null && other.IsSelf == IsSelf && other.IsRemoved == IsRemoved
            && other.ListenerIndex == ListenerIndex && other.ContextName == ContextName;

        public override bool Equals(object? obj) => Equals(obj as EventDeclaration);

        /// <summary>
        /// Packs the two flags below the index: index 3 with self and removed gives 12 + 2 + 1 =
        /// 15. The context name is left out, so declarations that differ in it alone share a hash
        /// and Equals tells them apart.
        /// </summary>
        public override int GetHashCode() => unchecked(ListenerIndex * 4 + (IsSelf ? 2 : 0) + (IsRemoved ? 1 : 0));
    }

    /// <summary>
    /// A request to clean up a component by destroying its entity or removing the component, with
    /// an order and an optional context name.
    /// </summary>
    internal sealed class CleanupDeclaration : IEquatable<CleanupDeclaration>
    {
        public CleanupDeclaration(bool destroysEntity, int order, string? contextName)
        {
            DestroysEntity = destroysEntity;
            Order = order;
            ContextName = contextName;
        }

        public bool DestroysEntity { get; }
        public int Order { get; }
        public string? ContextName { get; }

        public bool Equals(CleanupDeclaration? other) =>
            other != null && other.DestroysEntity == DestroysEntity && other.Order == Order && other.ContextName == ContextName;

        public override bool Equals(object? obj) => Equals(obj as CleanupDeclaration);

        /// <summary>
        /// Order 5 gives 11 when the entity is destroyed and 10 otherwise. Context names are
        /// compared in Equals alone.
        /// </summary>
        public override int GetHashCode() => unchecked(Order * 2 + (DestroysEntity ? 1 : 0));
    }

    /// <summary>A hand-written component class and what its attributes say about it.</summary>
    internal sealed class ComponentDeclaration : IEquatable<ComponentDeclaration>
    {
        public ComponentDeclaration(
            string typeName,
            string fullName,
            string name,
            bool isUnique,
            string? obsoleteContextAccessors,
            string? flagPrefix,
            EquatableArray<FieldDeclaration> fields,
            EquatableArray<ContextPlacement> contexts,
            EquatableArray<EventDeclaration> events,
            EquatableArray<CleanupDeclaration> cleanups,
            SourceSpot? spot)
        {
            TypeName = typeName;
            FullName = fullName;
            Name = name;
            IsUnique = isUnique;
            ObsoleteContextAccessors = obsoleteContextAccessors;
            FlagPrefix = flagPrefix;
            Fields = fields;
            Contexts = contexts;
            Events = events;
            Cleanups = cleanups;
            Spot = spot;
        }

        /// <summary>The class as generated code names it (<c>global::Orvex.HealthComponent</c>).</summary>
        public string TypeName { get; }

        /// <summary>The class's full name for messages (<c>Orvex.HealthComponent</c>).</summary>
        public string FullName { get; }

        /// <summary>The class name less the suffix <c>Component</c>.</summary>
        public string Name { get; }

        public bool IsUnique { get; }
        public string? ObsoleteContextAccessors { get; }
        /// <summary>
        /// Null stands for the default "is". Slot.FlagAccessor, CrossContextEmitter and
        /// EventEmitter.Holds each apply that fallback, so a new default has to be set in all
        /// three.
        /// </summary>
        public string? FlagPrefix { get; }
        /// <summary>
        /// Equals hands the comparison of the lists to EquatableArray, so the element types need
        /// value equality of their own.
        /// </summary>
        public EquatableArray<FieldDeclaration> Fields { get; }
        public EquatableArray<ContextPlacement> Contexts { get; }
        public EquatableArray<EventDeclaration> Events { get; }
        public EquatableArray<CleanupDeclaration> Cleanups { get; }
        public SourceSpot? Spot { get; }

        /// <summary>
        /// Decides the template: without fields the entity gets a bool property, and with one or
        /// more it gets an accessor with Add, Replace and Remove. Adding the first field to a
        /// component therefore changes its generated API.
        /// </summary>
        public bool IsFlag => Fields.Length == 0;

        /// <summary>
        /// Two placements are enough to give the component a cross-context interface; one or none
        /// gives no interface.
        /// </summary>
        public bool IsShared => Contexts.Length > 1;

        /// <summary>
        /// FullName and Name are not compared; TypeName identifies the class. Flag prefix,
        /// uniqueness and the lists count because a change in them can alter the output.
        /// </summary>
        public bool Equals(ComponentDeclaration? other) =>
            other != null && other.TypeName == TypeName && other.IsUnique == IsUnique
            && other.ObsoleteContextAccessors == ObsoleteContextAccessors && other.FlagPrefix == FlagPrefix
            && other.Fields.Equals(Fields) && other.Contexts.Equals(Contexts) && other.Events.Equals(Events)
            && other.Cleanups.Equals(Cleanups) && Equals(other.Spot, Spot);

        public override bool Equals(object? obj) => Equals(obj as ComponentDeclaration);

        /// <summary>
        /// Equal declarations have equal type names, so this is enough for a valid hash; two
        /// versions of the same class collide and are told apart by Equals.
        /// </summary>
        public override int GetHashCode() => TypeName.GetHashCode();
    }
}
