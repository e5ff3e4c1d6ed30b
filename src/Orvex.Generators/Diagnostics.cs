/*
 * Defines the build errors that CatalogueBuilder reports and restores the locations they point to.
 * Message placeholders are filled by position from the arguments of Diagnostic.Create, so
 * reordering them in a message means reordering them in the call that reports it.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;
using Orvex.Generators.Model;

namespace Orvex.Generators
{
    /// <summary>The build errors of the entity API generator.</summary>
    internal static class Diagnostics
    {
        const string Category = "Orvex.EntityApi";

        /// <summary>
        /// The second number counts listener lists together with components.
        /// </summary>
        public static readonly DiagnosticDescriptor CountMismatch = Error(
            "OVX001", "Component count does not match the context",
            "Context '{0}' is declared with {1} components but {2} are given");

        public static readonly DiagnosticDescriptor IndexGap = Error(
            "OVX002", "Gap in the component indices",
            "Context '{0}' has no component at index {1}");

        public static readonly DiagnosticDescriptor DuplicateIndex = Error(
            "OVX003", "Duplicate component index",
            "Context '{0}' has both '{1}' and '{2}' at index {3}");

        public static readonly DiagnosticDescriptor DuplicateName = Error(
            "OVX004", "Duplicate component name",
            "Context '{0}' has two components named '{1}' (indices {2} and {3})");

        public static readonly DiagnosticDescriptor EventWithoutListenerList = Error(
            "OVX005", "Event without its listener list",
            "Event {0} of component '{1}' has no listener list: {2}");

        /// <summary>
        /// The last placeholder takes a whole phrase from the caller, naming either a repeated or a
        /// missing order.
        /// </summary>
        public static readonly DiagnosticDescriptor CleanupOrder = Error(
            "OVX006", "Broken cleanup order",
            "Cleanup systems of context '{0}': {1}");

        public static readonly DiagnosticDescriptor IndexOutOfRange = Error(
            "OVX007", "Component index out of range",
            "Component '{0}' has index {1} in context '{2}', outside 0 to {3}");

        public static readonly DiagnosticDescriptor DuplicateContext = Error(
            "OVX008", "Context declared twice",
            "Context '{0}' is declared more than once");

        /// <summary>
        /// Error severity makes the build fail, which matters because a rejected context gets no
        /// catalogue.
        /// </summary>
        static DiagnosticDescriptor Error(string id, string title, string message) =>
            new(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

        /// <summary>
        /// A null spot still yields a reportable error, only without a file position.
        /// </summary>
        public static Location LocationOf(SourceSpot? spot)
        {
            if (spot == null)
            {
                return Location.None;
            }

            // The start serves as both ends of the line span, since SourceSpot keeps no end line;
            // the text span still has the full length.
            var start = new LinePosition(spot.Line, spot.Column);
            return Location.Create(spot.Path, new TextSpan(spot.Start, spot.Length), new LinePositionSpan(start, start));
        }
    }
}
