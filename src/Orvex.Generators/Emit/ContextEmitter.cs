/*
 * Generates the context class of one catalogue: a constructor that passes the lookup tables to the
 * base class, then accessors for each unique component. A component with fields gets a getter, a
 * has property and Set, Replace and Remove methods; a flag gets a single bool property. All of
 * them go through the generated Entity getter, so the context keeps no separate record of which
 * entity holds a unique component.
 */
using System.Linq;
using Orvex.Generators.Model;

namespace Orvex.Generators.Emit
{
    /// <summary>Writes <c>&lt;Ctx&gt;Context</c>: its construction and the accessors of its unique components.</summary>
    internal static class ContextEmitter
    {
        public static string Emit(Catalogue catalogue)
        {
            var entity = catalogue.Entity;
            var w = new CodeWriter();
            w.Open("public sealed partial class " + catalogue.Context + " : " + Names.Ecs + "Context<" + entity + ">");
            // Debug builds track who retains each entity, to name the owners of a leak; in release builds each entity only counts.
            w.Line("#if DEBUG");
            w.Line("static readonly global::System.Func<" + Names.Ecs + "IEntity, " + Names.Ecs + "IAERC> AercFactory = entity => new "
                + Names.Ecs + "SafeAERC(entity);");
            w.Line("#else");
            w.Line("static readonly global::System.Func<" + Names.Ecs + "IEntity, " + Names.Ecs + "IAERC> AercFactory = null;");
            w.Line("#endif");
            // Context creates its entities through this delegate, so they have the generated
            // entity type.
            w.Line("static readonly global::System.Func<" + entity + "> EntityFactory = () => new " + entity + "();");
            w.Line();
            w.Line("public " + catalogue.Context + "()");
            w.Line("    : base(");
            w.Line("        " + catalogue.Lookup + ".TotalComponents,");
            w.Line("        0,");
            w.Line("        new " + Names.Ecs + "ContextInfo(\"" + catalogue.Name + "\", " + catalogue.Lookup + ".componentNames, "
                + catalogue.Lookup + ".componentTypes),");
            w.Line("        AercFactory,");
            w.Line("        EntityFactory)");
            w.Line("{");
            w.Line("}");
            // Slots are sorted by index, so the accessors come out in index order.
            foreach (var slot in catalogue.Slots.Where(s => s.IsUnique))
            {
                w.Line();
                if (slot.IsFlag)
                {
                    EmitUniqueFlag(w, catalogue, slot);
                }
                else
                {
                    EmitUniqueData(w, catalogue, slot);
                }
            }

            w.Close();
            return w.ToString();
        }

        /// <summary>
        /// An attribute covers only the member that follows it, so this is called before each
        /// generated accessor and writes nothing when no reason was given.
        /// </summary>
        static void Obsolete(CodeWriter w, Slot slot)
        {
            var reason = slot.Component!.ObsoleteContextAccessors;
            if (reason != null)
            {
                // Backslashes must be doubled before quotes are escaped; the other way round, the
                // backslash added before each quote would be doubled too and the quote would end
                // the literal early.
                w.Line("[global::System.Obsolete(\"" + reason.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\")]");
            }
        }

        /// <summary>
        /// The other accessors rely on this getter giving null when no entity has the component.
        /// </summary>
        static void EmitEntityGetter(CodeWriter w, Catalogue catalogue, Slot slot)
        {
            Obsolete(w, slot);
            w.Line("public " + catalogue.Entity + " " + slot.Accessor + "Entity { get { return GetGroup(" + catalogue.Matcher + "."
                + slot.Name + ").GetSingleEntity(); } }");
        }

        static void EmitUniqueData(CodeWriter w, Catalogue catalogue, Slot slot)
        {
            var fields = EntityEmitter.FieldsOf(slot);
            var parameters = EntityEmitter.Parameters(fields);
            var arguments = EntityEmitter.Arguments(fields);
            var n = slot.Accessor;
            EmitEntityGetter(w, catalogue, slot);
            Obsolete(w, slot);
            // Reading an absent component gives null instead of throwing, so generated callers
            // must check it or the has property first.
            w.Line("public " + slot.TypeName + " " + n + " { get { var entity = " + n + "Entity; return entity == null ? null : entity." + n + "; } }");
            Obsolete(w, slot);
            w.Line("public bool has" + slot.Name + " { get { return " + n + "Entity != null; } }");
            w.Line();
            Obsolete(w, slot);
            w.Open("public " + catalogue.Entity + " Set" + slot.Name + "(" + parameters + ")");
            // Set refuses a second holder, since a unique component may sit on only one entity per
            // context; Replace is for callers that do not know whether one exists.
            w.Open("if (has" + slot.Name + ")");
            w.Line("throw new " + Names.Ecs + "EcsException(");
            w.Line("    \"Could not set " + slot.Name + "!\\n\" + this + \" already has an entity with " + slot.Component!.FullName + "!\",");
            w.Line("    \"You should check if the context already has a " + n + "Entity before setting it or use context.Replace"
                + slot.Name + "().\");");
            w.Close();
            w.Line();
            // The component gets a fresh entity, which is returned so that the caller can add more
            // to it.
            w.Line("var entity = CreateEntity();");
            w.Line("entity.Add" + slot.Name + "(" + arguments + ");");
            w.Line("return entity;");
            w.Close();
            w.Line();
            Obsolete(w, slot);
            // With no holder yet it falls back to Set, whose exception cannot occur on that path;
            // otherwise the same entity is kept and only the component changes.
            w.Open("public void Replace" + slot.Name + "(" + parameters + ")");
            w.Line("var entity = " + n + "Entity;");
            w.Open("if (entity == null)");
            w.Line("Set" + slot.Name + "(" + arguments + ");");
            w.Close();
            w.Open("else");
            w.Line("entity.Replace" + slot.Name + "(" + arguments + ");");
            w.Close();
            w.Close();
            w.Line();
            Obsolete(w, slot);
            w.Open("public void Remove" + slot.Name + "()");
            w.Line("var entity = " + n + "Entity;");
            w.Open("if (entity != null)");
            // Remove destroys the whole entity, so any other components added to it are lost as
            // well.
            w.Line("entity.Destroy();");
            w.Close();
            w.Close();
        }

        /// <summary>
        /// A flag has no data to pass, so assigning true or false replaces Set and Remove.
        /// </summary>
        static void EmitUniqueFlag(CodeWriter w, Catalogue catalogue, Slot slot)
        {
            var n = slot.Accessor;
            EmitEntityGetter(w, catalogue, slot);
            w.Line();
            Obsolete(w, slot);
            w.Open("public bool " + slot.FlagAccessor);
            w.Line("get { return " + n + "Entity != null; }");
            w.Open("set");
            w.Line("var entity = " + n + "Entity;");
            // Only a change of state acts: assigning true twice does not create a second entity,
            // and assigning false with no holder never reaches Destroy on null.
            w.Open("if (value != (entity != null))");
            w.Open("if (value)");
            w.Line("CreateEntity()." + slot.FlagAccessor + " = true;");
            w.Close();
            w.Open("else");
            w.Line("entity.Destroy();");
            w.Close();
            w.Close();
            w.Close();
            w.Close();
        }
    }
}
