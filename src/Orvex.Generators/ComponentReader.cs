/*
 * Reads the attributes and fields of context and component classes into models made of strings,
 * numbers and source positions, holding no compiler symbols. MayBeComponent filters on syntax
 * alone; ReadComponent then consults the semantic model and returns null for a class that is not a
 * component of some context. Context attributes are not listed here: ContextNameOf recognises them
 * by the declaration attribute on the attribute's own class, so a new context needs no change in
 * this reader.
 */
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Orvex.Generators.Model;

namespace Orvex.Generators
{
    /// <summary>Reads context declarations and component classes from the compilation into plain models.</summary>
    internal static class ComponentReader
    {
        public static ContextDeclaration? ReadContext(GeneratorAttributeSyntaxContext context, CancellationToken cancellationToken)
        {
            var attribute = context.Attributes.FirstOrDefault();
            if (attribute == null || attribute.ConstructorArguments.Length < 2)
            {
                return null;
            }

            var name = attribute.ConstructorArguments[0].Value as string;
            // An unreadable count becomes -1, which no number of slots can equal, so
            // CatalogueBuilder reports a mismatch instead of the context vanishing.
            var count = attribute.ConstructorArguments[1].Value as int? ?? -1;
            return name == null ? null : new ContextDeclaration(name, count, SpotOf(context.TargetNode.GetLocation()));
        }

        /// <summary>
        /// Runs without type information, so it only asks for what a component must have written on
        /// the declaration: an attribute and a base list. ReadComponent makes the real decision.
        /// </summary>
        public static bool MayBeComponent(SyntaxNode node, CancellationToken cancellationToken) =>
            node is ClassDeclarationSyntax { AttributeLists.Count: > 0, BaseList: not null };

        public static ComponentDeclaration? ReadComponent(GeneratorSyntaxContext context, CancellationToken cancellationToken)
        {
            if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol type)
            {
                return null;
            }

            // AllInterfaces includes inherited interfaces, so a class may also get the component
            // interface from its base class.
            if (!type.AllInterfaces.Any(i => i.ToDisplayString() == Names.ComponentInterface))
            {
                return null;
            }

            var placements = ImmutableArray.CreateBuilder<ContextPlacement>();
            var events = ImmutableArray.CreateBuilder<EventDeclaration>();
            var cleanups = ImmutableArray.CreateBuilder<CleanupDeclaration>();
            var isUnique = false;
            string? obsolete = null;
            string? prefix = null;

            foreach (var attribute in type.GetAttributes())
            {
                var attributeClass = attribute.AttributeClass;
                if (attributeClass == null)
                {
                    continue;
                }

                var attributeName = attributeClass.ToDisplayString();
                if (attributeName == Names.UniqueAttribute)
                {
                    isUnique = true;
                    // This text ends up in the Obsolete attributes that ContextEmitter puts on the
                    // generated accessors; null means none.
                    obsolete = NamedString(attribute, "ContextAccessorsObsolete");
                }
                else if (attributeName == Names.FlagPrefixAttribute)
                {
                    prefix = attribute.ConstructorArguments.FirstOrDefault().Value as string;
                }
                else if (attributeName == Names.EventAttribute && attribute.ConstructorArguments.Length == 3)
                {
                    // Enum arguments arrive as boxed integers, so the casts need enums backed by
                    // int, and the value 1 must keep meaning self in EventTarget and removed in
                    // EventType.
                    events.Add(new EventDeclaration(
                        (int)attribute.ConstructorArguments[0].Value! == 1,
                        (int)attribute.ConstructorArguments[1].Value! == 1,
                        (int)attribute.ConstructorArguments[2].Value!,
                        NamedString(attribute, "Context")));
                }
                else if (attributeName == Names.CleanupAttribute && attribute.ConstructorArguments.Length == 2)
                {
                    // Likewise, 1 must keep meaning that the entity is destroyed; another mode
                    // only removes the component.
                    cleanups.Add(new CleanupDeclaration(
                        (int)attribute.ConstructorArguments[0].Value! == 1,
                        (int)attribute.ConstructorArguments[1].Value!,
                        NamedString(attribute, "Context")));
                }
                else
                {
                    // Anything else may be a context attribute: [Game(185), Meta(66)] on
                    // ScoreComponent yields two placements, while an unrelated attribute yields
                    // null and is ignored.
                    var contextName = ContextNameOf(attributeClass);
                    if (contextName != null)
                    {
                        // A missing or non-integer index becomes -1, which CatalogueBuilder
                        // reports as out of range.
                        var index = attribute.ConstructorArguments.FirstOrDefault().Value as int? ?? -1;
                        placements.Add(new ContextPlacement(contextName, index));
                    }
                }
            }

            // A component without a context has no index to be stored at, so it is left out
            // without an error.
            if (placements.Count == 0)
            {
                return null;
            }

            var fields = ImmutableArray.CreateBuilder<FieldDeclaration>();
            foreach (var member in type.GetMembers())
            {
                // GetMembers returns only what the type itself declares, so inherited fields do
                // not count; properties are ignored too.
                if (member is IFieldSymbol { IsStatic: false, IsConst: false, DeclaredAccessibility: Accessibility.Public, IsImplicitlyDeclared: false } field)
                {
                    fields.Add(new FieldDeclaration(field.Name, field.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat)));
                }
            }

            // ImmutableArray equality compares only the reference to the backing array, so the
            // lists are wrapped before they enter the model.
            return new ComponentDeclaration(
                type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
                type.ToDisplayString(),
                Names.ComponentName(type.Name),
                isUnique,
                obsolete,
                prefix,
                new EquatableArray<FieldDeclaration>(fields.ToImmutable()),
                new EquatableArray<ContextPlacement>(placements.ToImmutable()),
                new EquatableArray<EventDeclaration>(events.ToImmutable()),
                new EquatableArray<CleanupDeclaration>(cleanups.ToImmutable()),
                SpotOf(context.Node.GetLocation()));
        }

        /// <summary>
        /// Looks at the attributes placed on the attribute class, not on the component.
        /// </summary>
        static string? ContextNameOf(INamedTypeSymbol attributeClass)
        {
            foreach (var attribute in attributeClass.GetAttributes())
            {
                if (attribute.AttributeClass?.ToDisplayString() == Names.ContextDeclarationAttribute
                    && attribute.ConstructorArguments.Length > 0)
                {
                    return attribute.ConstructorArguments[0].Value as string;
                }
            }

            return null;
        }

        /// <summary>
        /// Gives null both when the argument is not written and when its value is not a string.
        /// </summary>
        static string? NamedString(AttributeData attribute, string name)
        {
            foreach (var argument in attribute.NamedArguments)
            {
                if (argument.Key == name)
                {
                    return argument.Value.Value as string;
                }
            }

            return null;
        }

        /// <summary>
        /// A Location holds on to its syntax tree, so only the path and numbers are copied;
        /// Diagnostics.LocationOf turns them back into a Location. Line and column are zero-based.
        /// </summary>
        static SourceSpot? SpotOf(Location location)
        {
            if (!location.IsInSource)
            {
                return null;
            }

            var line = location.GetLineSpan();
            return new SourceSpot(
                location.SourceTree?.FilePath ?? string.Empty,
                location.SourceSpan.Start,
                location.SourceSpan.Length,
                line.StartLinePosition.Line,
                line.StartLinePosition.Character);
        }
    }
}
