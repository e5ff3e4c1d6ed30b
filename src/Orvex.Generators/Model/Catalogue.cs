/*
 * Holds the checked model of one context that the emitters read, and derives the generated names
 * from it. A Catalogue lists its slots, events and cleanups; an EventInfo names the parts of one
 * event, a Slot names one component or listener list, and a CleanupInfo names one cleanup system.
 * Emitters join their texts through these names, so a changed rule here changes declarations and
 * uses together.
 */
using System.Collections.Generic;

namespace Orvex.Generators.Model
{
    /// <summary>One slot of a context's lookup: a hand-written component or a generated listener list.</summary>
    internal sealed class Slot
    {
        /// <summary>
        /// At least one of component and listener must be given, because the names fall back to the
        /// listener when the component is null. A slot made from a listener alone is neither a flag
        /// nor unique.
        /// </summary>
        public Slot(int index, ComponentDeclaration? component, EventInfo? listener)
        {
            Index = index;
            Component = component;
            Listener = listener;
        }

        public int Index { get; }
        public ComponentDeclaration? Component { get; }
        public EventInfo? Listener { get; }

        public string Name => Component?.Name ?? Listener!.ListenerName;
        /// <summary>
        /// The + binds tighter than ??, so the prefix is added to the listener class alone; a
        /// component's TypeName already carries it.
        /// </summary>
        public string TypeName => Component?.TypeName ?? "global::" + Listener!.ListenerComponentClass;
        public bool IsFlag => Component != null && Component.IsFlag;
        public bool IsUnique => Component != null && Component.IsUnique;
        public string Accessor => Names.LowerFirst(Name);

        /// <summary>The flag's property on the entity: <c>isDead</c>, or with a declared prefix <c>flagSaveRequest</c>.</summary>
        public string FlagAccessor => (Component?.FlagPrefix ?? "is") + Name;

        /// <summary>
        /// Names the static field for a flag's shared instance; EntityEmitter declares it and uses
        /// it in the flag's setter.
        /// </summary>
        public string SharedInstance => Names.LowerFirst(Name) + "Component";
    }

    /// <summary>An event of a component in one context, with every name derived from it.</summary>
    internal sealed class EventInfo
    {
        public EventInfo(ComponentDeclaration component, EventDeclaration declaration, string contextPrefix)
        {
            Component = component;
            IsSelf = declaration.IsSelf;
            IsRemoved = declaration.IsRemoved;
            ListenerIndex = declaration.ListenerIndex;
            // For Health with prefix "Game", a removed event that is not self gives
            // "AnyHealthRemoved", so EventName is "GameAnyHealthRemoved" and Callback
            // "OnAnyHealthRemoved". The callback leaves out the prefix.
            var bare = (IsSelf ? string.Empty : "Any") + component.Name + (IsRemoved ? "Removed" : string.Empty);
            EventName = contextPrefix + bare;
            Callback = "On" + bare;
        }

        public ComponentDeclaration Component { get; }
        public bool IsSelf { get; }
        public bool IsRemoved { get; }
        public int ListenerIndex { get; }
        public string EventName { get; }
        public string Callback { get; }

        /// <summary>
        /// Also the name of the listener's slot, and so of its lookup constant, its matcher and its
        /// has accessor.
        /// </summary>
        public string ListenerName => EventName + "Listener";
        public string ListenerInterface => "I" + EventName + "Listener";
        public string ListenerComponentClass => EventName + "ListenerComponent";
        public string SystemName => EventName + "EventSystem";

        /// <summary>The component's fields are passed to the callback: added events of components with fields.</summary>
        public bool PassesFields => !IsRemoved && !Component.IsFlag;
    }

    /// <summary>
    /// One cleanup of a slot in one context: it either destroys the entity or removes the
    /// component.
    /// </summary>
    internal sealed class CleanupInfo
    {
        public CleanupInfo(Slot slot, bool destroysEntity, int order, string contextName)
        {
            Slot = slot;
            DestroysEntity = destroysEntity;
            Order = order;
            // A slot Damage in context Game gives "DestroyDamageGameSystem" or
            // "RemoveDamageGameSystem", so both kinds can exist side by side.
            SystemName = (destroysEntity ? "Destroy" : "Remove") + slot.Name + contextName + "System";
        }

        public Slot Slot { get; }
        public bool DestroysEntity { get; }
        public int Order { get; }
        public string SystemName { get; }
    }

    /// <summary>Everything generated for one context, checked against its declaration.</summary>
    internal sealed class Catalogue
    {
        /// <summary>
        /// Keeps the lists it is given without copying them, so a later change by the caller shows
        /// up in the catalogue.
        /// </summary>
        public Catalogue(string name, List<Slot> slots, List<EventInfo> events, List<CleanupInfo> cleanups)
        {
            Name = name;
            Slots = slots;
            Events = events;
            Cleanups = cleanups;
        }

        public string Name { get; }

        /// <summary>The context's member on the contexts root (<c>game</c>, <c>ui</c>).</summary>
        public string Member => Names.LowerFirst(Name);

        /// <summary>
        /// Ordered by index: LookupEmitter writes its arrays by position and its constants from
        /// Slot.Index.
        /// </summary>
        public List<Slot> Slots { get; }
        public List<EventInfo> Events { get; }
        public List<CleanupInfo> Cleanups { get; }

        public string Lookup => Name + "ComponentsLookup";
        public string Entity => Name + "Entity";
        public string Context => Name + "Context";
        public string Matcher => Name + "Matcher";
    }
}
