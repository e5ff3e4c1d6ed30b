/*
 * Turns the component and context declarations into one Catalogue per context, from which the
 * emitters write code. Build visits the contexts by name and hands each to BuildOne, which gathers
 * a slot for each component and each event listener list, checks the numbering and names, then
 * sorts. Problems go into the shared diagnostics list; a context whose checks add one gets no
 * catalogue, while the others still do. CheckEventContexts runs last, over the components, to
 * report events that BuildOne passed over.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Orvex.Generators.Model;

namespace Orvex.Generators
{
    /// <summary>
    /// Lays out each context's lookup from the component declarations and checks it: indices dense and unique,
    /// names unique, every event placed in a context, cleanup orders dense and the count as declared.
    /// </summary>
    internal static class CatalogueBuilder
    {
        public static List<Catalogue> Build(
            ImmutableArray<ComponentDeclaration> components,
            ImmutableArray<ContextDeclaration> contexts,
            List<Diagnostic> diagnostics)
        {
            var catalogues = new List<Catalogue>();
            var seen = new HashSet<string>();
            // Ordinal name order keeps the output independent of the order in which the
            // declarations arrive.
            foreach (var context in contexts.OrderBy(c => c.Name, StringComparer.Ordinal))
            {
                // The first declaration of a name is the one built; later ones are only reported.
                if (!seen.Add(context.Name))
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.DuplicateContext, Diagnostics.LocationOf(context.Spot), context.Name));
                    continue;
                }

                var catalogue = BuildOne(context, components, diagnostics);
                if (catalogue != null)
                {
                    catalogues.Add(catalogue);
                }
            }

            CheckEventContexts(components, seen, diagnostics);
            return catalogues;
        }

        /// <summary>
        /// Returns null when this context added a diagnostic, so a catalogue that comes back has
        /// dense, unique indices.
        /// </summary>
        static Catalogue? BuildOne(ContextDeclaration context, ImmutableArray<ComponentDeclaration> components, List<Diagnostic> diagnostics)
        {
            // The list is shared by all contexts, so only growth from this point on counts against
            // this one.
            var before = diagnostics.Count;
            var slots = new List<Slot>();
            var events = new List<(EventInfo info, int order)>();
            var cleanups = new List<(ComponentDeclaration component, CleanupDeclaration cleanup)>();
            // The order decides which of two clashing slots is named first in a message, so it
            // must not vary between builds.
            var ordered = components.OrderBy(c => c.TypeName, StringComparer.Ordinal).ToList();

            foreach (var component in ordered)
            {
                var placement = component.Contexts.FirstOrDefault(p => p.ContextName == context.Name);
                if (placement == null)
                {
                    continue;
                }

                slots.Add(new Slot(placement.Index, component, null));
                // ScoreComponent is in Game and Meta, so its events get the context name as
                // prefix; a component of one context passes an empty one.
                var prefix = component.IsShared ? context.Name : string.Empty;
                for (var i = 0; i < component.Events.Length; i++)
                {
                    var declaration = component.Events[i];
                    if (BelongsTo(component, declaration.ContextName, context.Name))
                    {
                        var info = new EventInfo(component, declaration, prefix);
                        // The position within the component is kept so that the final sort can
                        // restore the order of its event attributes.
                        events.Add((info, i));
                        // A listener list takes an index of its own beside the component's:
                        // WaveComponent fills 203 for itself and 26 for its event.
                        slots.Add(new Slot(declaration.ListenerIndex, null, info));
                    }
                }

                foreach (var cleanup in component.Cleanups)
                {
                    if (BelongsTo(component, cleanup.ContextName, context.Name))
                    {
                        cleanups.Add((component, cleanup));
                    }
                }
            }

            var location = Diagnostics.LocationOf(context.Spot);
            // Listener lists count too, so adding an event to a component raises the number its
            // context must declare.
            if (slots.Count != context.ComponentCount)
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.CountMismatch, location, context.Name, context.ComponentCount, slots.Count));
            }

            var byIndex = new Dictionary<int, Slot>();
            foreach (var slot in slots)
            {
                // The larger of the two counts is the limit, so a declared count that is too low
                // does not also flag valid indices: with 5 declared and 7 slots, index 6 passes
                // here and only the mismatch is reported.
                if (slot.Index < 0 || slot.Index >= Math.Max(context.ComponentCount, slots.Count))
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.IndexOutOfRange, SpotOf(slot), slot.Name, slot.Index, context.Name,
                        context.ComponentCount - 1));
                }
                else if (byIndex.TryGetValue(slot.Index, out var other))
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.DuplicateIndex, SpotOf(slot), context.Name, other.Name, slot.Name, slot.Index));
                }
                else
                {
                    byIndex.Add(slot.Index, slot);
                }
            }

            // A duplicate also leaves a gap: indices 0, 1, 1 are reported once as a duplicate and
            // once as missing 2.
            for (var i = 0; i < slots.Count; i++)
            {
                if (!byIndex.ContainsKey(i))
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.IndexGap, location, context.Name, i));
                }
            }

            // Components and listener lists share one set of names, because generated members are
            // built from them.
            var byName = new Dictionary<string, Slot>();
            foreach (var slot in slots)
            {
                if (byName.TryGetValue(slot.Name, out var other))
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.DuplicateName, SpotOf(slot), context.Name, slot.Name, other.Index, slot.Index));
                }
                else
                {
                    byName[slot.Name] = slot;
                }
            }

            var cleanupInfos = new List<CleanupInfo>();
            var orders = new HashSet<int>();
            foreach (var (component, cleanup) in cleanups)
            {
                if (!orders.Add(cleanup.Order))
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.CleanupOrder, Diagnostics.LocationOf(component.Spot), context.Name,
                        "two systems have order " + cleanup.Order));
                }

                // This finds a slot without fail, since a component's slot is added before its
                // cleanups are collected.
                var slot = slots.First(s => s.Component == component);
                cleanupInfos.Add(new CleanupInfo(slot, cleanup.DestroysEntity, cleanup.Order, context.Name));
            }

            // Orders start at 1. With 1, 2, 4 the loop reports 3 as missing, so an order beyond
            // the count shows up as a gap.
            for (var order = 1; order <= cleanups.Count; order++)
            {
                if (!orders.Contains(order))
                {
                    diagnostics.Add(Diagnostic.Create(Diagnostics.CleanupOrder, location, context.Name, "no system has order " + order));
                }
            }

            // Emitting from a broken layout would bury the real error under compile errors in
            // generated code.
            if (diagnostics.Count != before)
            {
                return null;
            }

            // Indices are unique by now, so the unstable sort has only one possible result.
            slots.Sort((a, b) => a.Index.CompareTo(b.Index));
            var sortedEvents = events
                .OrderBy(e => e.info.Component.Name, StringComparer.OrdinalIgnoreCase)
                .ThenBy(e => e.order)
                .Select(e => e.info)
                .ToList();
            cleanupInfos.Sort((a, b) => a.Order.CompareTo(b.Order));
            return new Catalogue(context.Name, slots, sortedEvents, cleanupInfos);
        }

        /// <summary>
        /// Callers have already found the component in this context, so an unnamed declaration
        /// belongs here if that is its sole context. With several contexts it is ambiguous and
        /// matches none.
        /// </summary>
        static bool BelongsTo(ComponentDeclaration component, string? declaredContext, string contextName) =>
            declaredContext == null ? component.Contexts.Length == 1 : declaredContext == contextName;

        /// <summary>
        /// BuildOne skips an event that matches no context without a word; this check is what makes
        /// such an event visible.
        /// </summary>
        static void CheckEventContexts(ImmutableArray<ComponentDeclaration> components, HashSet<string> contexts, List<Diagnostic> diagnostics)
        {
            foreach (var component in components)
            {
                foreach (var declaration in component.Events)
                {
                    var what = (declaration.IsSelf ? "self " : "any ") + (declaration.IsRemoved ? "removed" : "added");
                    string? problem = null;
                    if (declaration.ContextName == null && component.IsShared)
                    {
                        problem = "the component is held by several contexts, so the event must name its context";
                    }
                    else if (declaration.ContextName != null && component.Contexts.All(p => p.ContextName != declaration.ContextName))
                    {
                        problem = "the component is not in context '" + declaration.ContextName + "'";
                    }

                    if (problem != null)
                    {
                        diagnostics.Add(Diagnostic.Create(Diagnostics.EventWithoutListenerList, Diagnostics.LocationOf(component.Spot), what,
                            component.Name, problem));
                    }
                }
            }
        }

        /// <summary>
        /// A listener slot has no component of its own, so it points at the component that declares
        /// the event.
        /// </summary>
        static Location SpotOf(Slot slot) =>
            Diagnostics.LocationOf(slot.Component?.Spot ?? slot.Listener?.Component.Spot);
    }
}
