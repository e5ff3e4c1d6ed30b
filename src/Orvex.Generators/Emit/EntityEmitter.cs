/*
 * Builds the text of a context's entity class from its catalogue. Emit writes the class header
 * with the cross-context interfaces as bases, then the shared flag instances, then one block per
 * slot: EmitFlag for components without fields, EmitData for the rest, and EmitListenerOperations
 * on top of EmitData for listener lists. The emitted members address components through the
 * constants that LookupEmitter writes, and the event systems from EventEmitter call the accessors
 * written here, so a renamed member has to change in each of them.
 */
using System.Collections.Generic;
using System.Linq;
using Orvex.Generators.Model;

namespace Orvex.Generators.Emit
{
    /// <summary>
    /// Writes <c>&lt;Ctx&gt;Entity</c>: the shared flag instances and, per component, the accessors of the data,
    /// flag or listener-list template.
    /// </summary>
    internal static class EntityEmitter
    {
        public static string Emit(Catalogue catalogue)
        {
            var w = new CodeWriter();
            // Listener slots have no component and are left out, so a base is added just for
            // components placed in more than one context. Ordinal sorting makes the base list
            // independent of slot order.
            var interfaces = catalogue.Slots
                .Where(s => s.Component != null && s.Component.IsShared)
                .Select(s => CrossContextEmitter.InterfaceName(s.Component!))
                .OrderBy(n => n, System.StringComparer.Ordinal)
                .ToList();
            var bases = new List<string> { Names.Ecs + "Entity" };
            // CrossContextEmitter writes its interfaces outside a namespace, so the global::
            // prefix is enough to reach them.
            bases.AddRange(interfaces.Select(i => "global::" + i));
            w.Open("public sealed partial class " + catalogue.Entity + " : " + string.Join(", ", bases));
            foreach (var slot in catalogue.Slots.Where(s => s.IsFlag))
            {
                w.Line("public static readonly " + slot.TypeName + " " + slot.SharedInstance + " = new " + slot.TypeName + "();");
            }

            foreach (var slot in catalogue.Slots)
            {
                w.Line();
                if (slot.IsFlag)
                {
                    EmitFlag(w, catalogue, slot);
                }
                else
                {
                    EmitData(w, catalogue, slot, FieldsOf(slot));
                    if (slot.Listener != null)
                    {
                        EmitListenerOperations(w, slot);
                    }
                }
            }

            w.Close();
            return w.ToString();
        }

        /// <summary>
        /// A listener slot has no declared fields, so it gets a single one called "value". That
        /// name must match the public field EventEmitter.EmitListeners writes and the ".value"
        /// reads in EmitListenerOperations.
        /// </summary>
        public static IReadOnlyList<FieldDeclaration> FieldsOf(Slot slot) =>
            slot.Component != null
                ? (IReadOnlyList<FieldDeclaration>)slot.Component.Fields.Items
                : new[] { new FieldDeclaration("value", ListType(slot.Listener!)) };

        public static string ListType(EventInfo listener) =>
            "global::System.Collections.Generic.List<global::" + listener.ListenerInterface + ">";

        /// <summary>
        /// No fields give an empty string. The parameter names come from Names.Parameter, which
        /// EmitData also uses on the right-hand side of its assignments, so the two must keep using
        /// the same function.
        /// </summary>
        public static string Parameters(IReadOnlyList<FieldDeclaration> fields) =>
            string.Join(", ", fields.Select(f => f.TypeName + " " + Names.Parameter(f.Name)));

        /// <summary>
        /// Keeps the order and names of Parameters, so that a method declared with one can pass its
        /// values on with the other.
        /// </summary>
        public static string Arguments(IReadOnlyList<FieldDeclaration> fields) =>
            string.Join(", ", fields.Select(f => Names.Parameter(f.Name)));

        /// <summary>
        /// Writes a bool property in place of Add, Replace and Remove: setting true adds the
        /// component, setting false removes it.
        /// </summary>
        static void EmitFlag(CodeWriter w, Catalogue catalogue, Slot slot)
        {
            var index = catalogue.Lookup + "." + slot.Name;
            w.Open("public bool " + slot.FlagAccessor);
            w.Line("get { return HasComponent(" + index + "); }");
            w.Open("set");
            // The emitted setter acts on a change alone, so setting true on an entity that already
            // has the flag does not add the component a second time.
            w.Open("if (value != " + slot.FlagAccessor + ")");
            w.Line("var index = " + index + ";");
            w.Open("if (value)");
            w.Line("var componentPool = GetComponentPool(index);");
            // A flag has no data to tell instances apart, so an empty pool is answered with the
            // static shared instance instead of a new object.
            w.Line("var component = componentPool.Count > 0 ? componentPool.Pop() : " + slot.SharedInstance + ";");
            w.Line("AddComponent(index, component);");
            w.Close();
            w.Open("else");
            w.Line("RemoveComponent(index);");
            w.Close();
            w.Close();
            w.Close();
            w.Close();
        }

        static void EmitData(CodeWriter w, Catalogue catalogue, Slot slot, IReadOnlyList<FieldDeclaration> fields)
        {
            var index = catalogue.Lookup + "." + slot.Name;
            w.Line("public " + slot.TypeName + " " + slot.Accessor + " { get { return (" + slot.TypeName + ")GetComponent(" + index + "); } }");
            w.Line("public bool has" + slot.Name + " { get { return HasComponent(" + index + "); } }");
            // Both methods have the same body apart from the verb: for Health the loop writes
            // AddHealth, ending in AddComponent, and ReplaceHealth, ending in ReplaceComponent.
            foreach (var operation in new[] { "Add", "Replace" })
            {
                w.Line();
                w.Open("public void " + operation + slot.Name + "(" + Parameters(fields) + ")");
                w.Line("var index = " + index + ";");
                // The pool is read here rather than through CreateComponent<T>, so the cast and the new
                // instance are of a known class instead of going through shared generic code.
                w.Line("var componentPool = GetComponentPool(index);");
                w.Line("var component = componentPool.Count > 0 ? (" + slot.TypeName + ")componentPool.Pop() : new " + slot.TypeName + "();");
                // A pooled instance can still hold values from its earlier use, so each field is
                // assigned before the component is handed to the entity.
                foreach (var field in fields)
                {
                    w.Line("component." + Names.Identifier(field.Name) + " = " + Names.Parameter(field.Name) + ";");
                }

                w.Line(operation + "Component(index, component);");
                w.Close();
            }

            w.Line();
            w.Line("public void Remove" + slot.Name + "() { RemoveComponent(" + index + "); }");
        }

        /// <summary>
        /// Adds overloads that take one listener next to the list-based members from EmitData.
        /// Their bodies call has, the accessor, Replace and the parameterless Remove, so EmitData
        /// must have written the same slot.
        /// </summary>
        static void EmitListenerOperations(CodeWriter w, Slot slot)
        {
            var listener = slot.Listener!;
            w.Line();
            w.Open("public void Add" + slot.Name + "(global::" + listener.ListenerInterface + " value)");
            // An existing list is extended in place and a missing one is created. Both cases then
            // go through Replace, so the change passes through ReplaceComponent like any other.
            w.Line("var listeners = has" + slot.Name + " ? " + slot.Accessor + ".value : new " + ListType(listener) + "();");
            w.Line("listeners.Add(value);");
            w.Line("Replace" + slot.Name + "(listeners);");
            w.Close();
            w.Line();
            w.Open("public void Remove" + slot.Name + "(global::" + listener.ListenerInterface + " value, bool removeComponentWhenEmpty = true)");
            w.Line("// A listener may unregister from an entity that a reset has already destroyed.");
            w.Open("if (!isEnabled || !has" + slot.Name + ")");
            w.Line("return;");
            w.Close();
            w.Line();
            w.Line("var listeners = " + slot.Accessor + ".value;");
            w.Line("listeners.Remove(value);");
            // Taking out the last listener leaves a count of 0 and removes the component by
            // default; with false passed, the empty list stays on the entity through Replace.
            w.Open("if (removeComponentWhenEmpty && listeners.Count == 0)");
            w.Line("Remove" + slot.Name + "();");
            w.Close();
            w.Open("else");
            w.Line("Replace" + slot.Name + "(listeners);");
            w.Close();
            w.Close();
        }
    }
}
