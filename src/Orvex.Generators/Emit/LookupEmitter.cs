/*
 * Builds the static class through which the other generated code of a context refers to its
 * components by number. Constants take their value from Slot.Index, while the name and type arrays
 * are filled in list order. A slot's index must therefore equal its position in catalogue.Slots,
 * or looking up a name or type by index would give another component's entry.
 */
using Orvex.Generators.Model;

namespace Orvex.Generators.Emit
{
    /// <summary>Writes <c>&lt;Ctx&gt;ComponentsLookup</c>: index constants, count, names and classes.</summary>
    internal static class LookupEmitter
    {
        public static string Emit(Catalogue catalogue)
        {
            var w = new CodeWriter();
            w.Open("public static class " + catalogue.Lookup);
            foreach (var slot in catalogue.Slots)
            {
                // The slot with Index 2, for example, has to be third in the list so that
                // componentNames[2] is its name.
                w.Line("public const int " + slot.Name + " = " + slot.Index + ";");
            }

            w.Line();
            w.Line("public const int TotalComponents = " + catalogue.Slots.Count + ";");
            w.Line();
            w.Open("public static readonly string[] componentNames =");
            foreach (var slot in catalogue.Slots)
            {
                w.Line("\"" + slot.Name + "\",");
            }

            w.Close(";");
            w.Line();
            w.Open("public static readonly global::System.Type[] componentTypes =");
            foreach (var slot in catalogue.Slots)
            {
                w.Line("typeof(" + slot.TypeName + "),");
            }

            w.Close(";");
            w.Close();
            return w.ToString();
        }
    }
}
