/*
 * Holds the full names of the framework types the generator deals with and the pure string
 * functions that turn a declared name into a generated one.
 */
namespace Orvex.Generators
{
    /// <summary>The naming rules of the generated API.</summary>
    internal static class Names
    {
        public const string Framework = "Orvex.Engine.Ecs";
        /// <summary>
        /// Written without global::, the form in which Roslyn displays a type's name by default.
        /// </summary>
        public const string ComponentInterface = Framework + ".IComponent";
        public const string ContextDeclarationAttribute = Framework + ".ContextDeclarationAttribute";
        public const string UniqueAttribute = Framework + ".UniqueAttribute";
        public const string FlagPrefixAttribute = Framework + ".FlagPrefixAttribute";
        public const string EventAttribute = Framework + ".EventAttribute";
        public const string CleanupAttribute = Framework + ".CleanupAttribute";
        /// <summary>
        /// Ends in a dot, so a type name can follow directly; global:: keeps a nearer namespace
        /// from capturing the lookup.
        /// </summary>
        public const string Ecs = "global::Orvex.Engine.Ecs.";

        /// <summary>
        /// Empty text is returned early because text[0] would throw. The result can be a keyword
        /// ("Class" gives "class"), which Identifier escapes.
        /// </summary>
        public static string LowerFirst(string text) =>
            text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text.Substring(1);

        public static string UpperFirst(string text) =>
            text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text.Substring(1);

        /// <summary>A component's name: its class name less the suffix <c>Component</c>.</summary>
        public static string ComponentName(string className) =>
            className.EndsWith("Component") && className.Length > "Component".Length
                ? className.Substring(0, className.Length - "Component".Length)
                : className;

        /// <summary>The parameter of an add or replace method for a field: <c>new</c> and the field name.</summary>
        public static string Parameter(string fieldName) => "new" + UpperFirst(fieldName);

        public static string Identifier(string name) =>
            Microsoft.CodeAnalysis.CSharp.SyntaxFacts.GetKeywordKind(name) != Microsoft.CodeAnalysis.CSharp.SyntaxKind.None
                ? "@" + name
                : name;
    }
}
