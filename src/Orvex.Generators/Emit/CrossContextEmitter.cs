/*
 * Builds, for each component it is given, the text of an interface that the entity classes of its
 * contexts implement. EntityEmitter puts the same InterfaceName in an entity's base list and
 * writes the members that fulfil it, so names and signatures here must stay in step with that
 * class. Sorting by ordinal name keeps the output independent of the order in which components
 * arrive.
 */
using System.Collections.Generic;
using System.Linq;
using Orvex.Generators.Model;

namespace Orvex.Generators.Emit
{
    /// <summary>Writes one interface per component class held by several contexts, declaring its entity accessors.</summary>
    internal static class CrossContextEmitter
    {
        public static string InterfaceName(ComponentDeclaration component) => "I" + component.Name + "Entity";

        public static string Emit(IEnumerable<ComponentDeclaration> shared)
        {
            var w = new CodeWriter();
            foreach (var component in shared.OrderBy(c => InterfaceName(c), System.StringComparer.Ordinal))
            {
                w.Open("public interface " + InterfaceName(component));
                if (component.IsFlag)
                {
                    // A component Dead without a prefix gives "isDead"; the fallback must match
                    // Slot.FlagAccessor, or the entity would not implement the property.
                    w.Line("bool " + (component.FlagPrefix ?? "is") + component.Name + " { get; set; }");
                }
                else
                {
                    var fields = component.Fields.Items;
                    var parameters = EntityEmitter.Parameters(fields);
                    w.Line(component.TypeName + " " + Names.LowerFirst(component.Name) + " { get; }");
                    w.Line("bool has" + component.Name + " { get; }");
                    w.Line("void Add" + component.Name + "(" + parameters + ");");
                    w.Line("void Replace" + component.Name + "(" + parameters + ");");
                    w.Line("void Remove" + component.Name + "();");
                }

                w.Close();
                w.Line();
            }

            return w.ToString();
        }
    }
}
