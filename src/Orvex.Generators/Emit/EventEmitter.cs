/*
 * Turns each event of a catalogue into a listener interface, a component that holds a list of such
 * listeners, and a reactive system that calls them. EmitListeners and EmitSystems give separate
 * texts that refer to each other through the names in EventInfo. EmitSystem writes one system with
 * its constructor, trigger, filter and Execute, and EmitCalls writes the innermost loop over the
 * listeners. The systems read entities through accessors that EntityEmitter writes, so both
 * emitters must build those names alike.
 */
using System.Collections.Generic;
using System.Linq;
using Orvex.Generators.Model;

namespace Orvex.Generators.Emit
{
    /// <summary>
    /// Writes the listener interfaces, listener-list components and event systems of a context and the feature
    /// that holds the systems in catalogue order.
    /// </summary>
    internal static class EventEmitter
    {
        public static string EmitListeners(Catalogue catalogue)
        {
            var w = new CodeWriter();
            foreach (var info in catalogue.Events)
            {
                w.Open("public interface " + info.ListenerInterface);
                w.Line("void " + info.Callback + "(" + CallbackParameters(catalogue, info) + ");");
                w.Close();
                w.Line();
                w.Open("public sealed class " + info.ListenerComponentClass + " : " + Names.Ecs + "IComponent");
                // EntityEmitter.FieldsOf describes this field by the same name and type, and the
                // generated Add and Replace methods assign to it.
                w.Line("public " + EntityEmitter.ListType(info) + " value;");
                w.Close();
                w.Line();
            }

            return w.ToString();
        }

        public static string EmitSystems(Catalogue catalogue)
        {
            var w = new CodeWriter();
            foreach (var info in catalogue.Events)
            {
                EmitSystem(w, catalogue, info);
                w.Line();
            }

            w.Open("public sealed class " + catalogue.Name + "EventSystems : " + Names.Ecs + "Feature");
            w.Open("public " + catalogue.Name + "EventSystems(global::Contexts contexts)");
            // The order of Add calls follows catalogue.Events, so reordering that list changes the
            // order in which the systems are added to the feature.
            foreach (var info in catalogue.Events)
            {
                w.Line("Add(new global::" + info.SystemName + "(contexts));");
            }

            w.Close();
            w.Close();
            return w.ToString();
        }

        /// <summary>
        /// Gives an empty list for removed events and flags, so the callback gets the entity alone;
        /// a removed component is no longer there to read values from.
        /// </summary>
        static IReadOnlyList<FieldDeclaration> PassedFields(EventInfo info) =>
            info.PassesFields ? info.Component.Fields.Items : (IReadOnlyList<FieldDeclaration>)new FieldDeclaration[0];

        /// <summary>
        /// The entity comes first and the fields follow in declaration order. EmitSystem builds its
        /// call arguments from the same PassedFields list, which keeps the interface and the call
        /// in agreement.
        /// </summary>
        static string CallbackParameters(Catalogue catalogue, EventInfo info)
        {
            var parameters = new List<string> { catalogue.Entity + " entity" };
            parameters.AddRange(PassedFields(info).Select(f => f.TypeName + " " + Names.Identifier(f.Name)));
            return string.Join(", ", parameters);
        }

        /// <summary>
        /// Gives the expression that tests for the component: "entity.isDead" for a flag Dead
        /// without a prefix, "entity.hasHealth" for a Health with fields.
        /// </summary>
        static string Holds(EventInfo info)
        {
            var c = info.Component;
            return c.IsFlag ? "entity." + (c.FlagPrefix ?? "is") + c.Name : "entity.has" + c.Name;
        }

        /// <summary>
        /// A self event looks for listeners on the changed entity itself. Any other event looks
        /// through a group of listener entities, which is why the group and its buffer are written
        /// for that case alone.
        /// </summary>
        static void EmitSystem(CodeWriter w, Catalogue catalogue, EventInfo info)
        {
            var entity = catalogue.Entity;
            var listenerList = "global::System.Collections.Generic.List<global::" + info.ListenerInterface + ">";
            var entityList = "global::System.Collections.Generic.List<" + entity + ">";
            var listenerAccessor = Names.LowerFirst(info.ListenerName);
            var component = info.Component;
            w.Open("public sealed class " + info.SystemName + " : " + Names.Ecs + "ReactiveSystem<" + entity + ">");
            w.Line("readonly " + catalogue.Context + " _context;");
            if (!info.IsSelf)
            {
                w.Line("readonly " + Names.Ecs + "IGroup<" + entity + "> _listeners;");
                w.Line("readonly " + entityList + " _entityBuffer;");
            }

            w.Line("readonly " + listenerList + " _listenerBuffer;");
            w.Line();
            w.Open("public " + info.SystemName + "(global::Contexts contexts) : base(contexts." + catalogue.Member + ")");
            w.Line("_context = contexts." + catalogue.Member + ";");
            if (!info.IsSelf)
            {
                // The matcher property is named after the listener slot, so the group holds the
                // entities that carry this event's listener list.
                w.Line("_listeners = contexts." + catalogue.Member + ".GetGroup(" + catalogue.Matcher + "." + info.ListenerName + ");");
                w.Line("_entityBuffer = new " + entityList + "();");
            }

            w.Line("_listenerBuffer = new " + listenerList + "();");
            w.Close();
            w.Line();
            w.Open("protected override " + Names.Ecs + "ICollector<" + entity + "> GetTrigger(" + Names.Ecs + "IContext<" + entity + "> context)");
            // The trigger watches the component, not the listener list; adding a listener does not
            // by itself fire the event.
            w.Line("return " + Names.Ecs + "ContextExtensions.CreateCollector(context, " + Names.Ecs + "TriggerOnEventMatcherExtensions."
                + (info.IsRemoved ? "Removed" : "Added") + "(" + catalogue.Matcher + "." + component.Name + "));");
            w.Close();
            w.Line();
            var holds = Holds(info);
            // The state must still fit the event when the system runs. With an empty context
            // prefix, a self event for Health gives "entity.hasHealth &&
            // entity.hasHealthListener", and its removed form "!entity.hasHealth &&
            // entity.hasHealthRemovedListener".
            var filter = info.IsRemoved ? "!" + holds : holds;
            if (info.IsSelf)
            {
                filter += " && entity.has" + info.ListenerName;
            }

            w.Open("protected override bool Filter(" + entity + " entity)");
            w.Line("return " + filter + ";");
            w.Close();
            w.Line();
            w.Open("protected override void Execute(" + entityList + " entities)");
            w.Open("for (var i = 0; i < entities.Count; i++)");
            w.Line("var entity = entities[i];");
            w.Line(info.IsRemoved && !info.IsSelf
                ? "// A removed event also reaches entities that were destroyed; re-check what an earlier listener may have changed."
                : "// An earlier listener may have changed or destroyed this entity; skip it when the event no longer holds.");
            // Destroyed entities pass for a removed event with listeners elsewhere, since
            // destruction is one way to lose a component. The other events need the entity
            // enabled, as they read its component or its listener list.
            w.Open(info.IsRemoved && !info.IsSelf ? "if (!Filter(entity))" : "if (!entity.isEnabled || !Filter(entity))");
            w.Line("continue;");
            w.Close();
            w.Line();
            var fields = PassedFields(info);
            if (fields.Count > 0)
            {
                // Written after the Filter check, so the component is known to be present when the
                // accessor casts it.
                w.Line("var component = entity." + Names.LowerFirst(component.Name) + ";");
            }

            // Each part starts with a comma, so the text can follow "entity" directly and an event
            // without fields leaves just "entity".
            var arguments = string.Join(string.Empty, fields.Select(f => ", component." + Names.Identifier(f.Name)));
            if (info.IsSelf)
            {
                w.Line("_listenerBuffer.Clear();");
                // The list is copied before the calls, because a callback may add or remove
                // listeners and so change the list being walked.
                w.Line("_listenerBuffer.AddRange(entity." + listenerAccessor + ".value);");
                EmitCalls(w, info, "entity" + arguments);
            }
            else
            {
                // The group is read anew for each changed entity, so listener entities that came
                // or went during earlier callbacks are taken into account.
                w.Line("_listeners.GetEntities(_entityBuffer);");
                w.Open("for (var j = 0; j < _entityBuffer.Count; j++)");
                w.Line("var listenerEntity = _entityBuffer[j];");
                // The entity buffer is a snapshot: a callback made for an earlier entry may have
                // removed the listener component from this one, and reading its list would then
                // fail.
                w.Open("if (!listenerEntity.has" + info.ListenerName + ")");
                w.Line("continue;");
                w.Close();
                w.Line();
                w.Line("_listenerBuffer.Clear();");
                w.Line("_listenerBuffer.AddRange(listenerEntity." + listenerAccessor + ".value);");
                EmitCalls(w, info, "entity" + arguments);
                w.Close();
            }

            w.Close();
            w.Close();
            w.Close();
        }

        static void EmitCalls(CodeWriter w, EventInfo info, string arguments)
        {
            w.Open("for (var k = 0; k < _listenerBuffer.Count; k++)");
            // The try block sits inside the loop, so a listener that throws is logged and the next
            // one is still called. The log text has the form "IAnyHealthListener.OnAnyHealth".
            w.Open("try");
            w.Line("_listenerBuffer[k]." + info.Callback + "(" + arguments + ");");
            w.Close();
            w.Open("catch (global::System.Exception exception)");
            w.Line("_context.log.Exception(exception, \"" + info.ListenerInterface + "." + info.Callback + "\");");
            w.Close();
            w.Close();
        }
    }
}
