/*
 * Builds a context's matcher class: four AllOf and AnyOf methods that forward to the library's
 * generic matcher, and a static property per slot that creates its matcher on first use. The
 * properties take their indices and component names from the class LookupEmitter writes, and the
 * event systems use them for triggers and groups.
 */
using Orvex.Generators.Model;

namespace Orvex.Generators.Emit
{
    /// <summary>Writes <c>&lt;Ctx&gt;Matcher</c>: one cached single-component matcher per component and the builders.</summary>
    internal static class MatcherEmitter
    {
        public static string Emit(Catalogue catalogue)
        {
            var entity = catalogue.Entity;
            var matcher = Names.Ecs + "IMatcher<" + entity + ">";
            var w = new CodeWriter();
            w.Open("public sealed partial class " + catalogue.Matcher);
            w.Line("public static " + Names.Ecs + "IAllOfMatcher<" + entity + "> AllOf(params int[] indices) => "
                + Names.Ecs + "Matcher<" + entity + ">.AllOf(indices);");
            w.Line("public static " + Names.Ecs + "IAllOfMatcher<" + entity + "> AllOf(params " + matcher + "[] matchers) => "
                + Names.Ecs + "Matcher<" + entity + ">.AllOf(matchers);");
            w.Line("public static " + Names.Ecs + "IAnyOfMatcher<" + entity + "> AnyOf(params int[] indices) => "
                + Names.Ecs + "Matcher<" + entity + ">.AnyOf(indices);");
            w.Line("public static " + Names.Ecs + "IAnyOfMatcher<" + entity + "> AnyOf(params " + matcher + "[] matchers) => "
                + Names.Ecs + "Matcher<" + entity + ">.AnyOf(matchers);");
            foreach (var slot in catalogue.Slots)
            {
                var field = "_matcher" + slot.Name;
                w.Line();
                w.Line("static " + matcher + " " + field + ";");
                w.Open("public static " + matcher + " " + slot.Name);
                w.Open("get");
                // The emitted getter creates the matcher when it is first asked for, so unused
                // components cost no more than a null field.
                w.Open("if (" + field + " == null)");
                w.Line("var created = " + Names.Ecs + "Matcher<" + entity + ">.AllOf(" + catalogue.Lookup + "." + slot.Name + ");");
                // Names are set before the matcher is published, so another thread cannot get one
                // without them.
                w.Line("created.componentNames = " + catalogue.Lookup + ".componentNames;");
                // Two threads may both create a matcher, but CompareExchange stores the first and
                // drops the second. Returning the field rather than "created" gives both callers
                // the same instance.
                w.Line("global::System.Threading.Interlocked.CompareExchange(ref " + field + ", created, null);");
                w.Close();
                w.Line();
                w.Line("return " + field + ";");
                w.Close();
                w.Close();
            }

            w.Close();
            return w.ToString();
        }
    }
}
