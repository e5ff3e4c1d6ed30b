/*
 * Suppresses two compiler warnings on fields that are filled from outside the constructor. For
 * each reported diagnostic, ReportSuppressions first resolves the field through FieldOf, then
 * tries the component rule, then the field's own [Inject] attribute, and lastly assignments in the
 * type's [Inject] methods. A diagnostic that matches no rule is left as reported. No state is kept
 * between diagnostics: the static descriptors are fixed, and everything else comes from the
 * context.
 */
using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Orvex.Generators.Suppressors
{
    /// <summary>
    /// Silences "never assigned" and "null when the constructor ends" on fields marked [Inject]: the container
    /// fills them before the object is used. A field marked optional may stay empty, so it keeps the nullable
    /// warning and should be declared nullable. A field an [Inject] method (normally <c>Init</c>) assigns is
    /// filled the same way. Component fields are silenced the same way: the entity API sets
    /// every field of a component when it adds or replaces it. Every other field keeps both warnings, so a
    /// service field someone forgot to mark still shows.
    /// </summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    public sealed class InjectedFieldSuppressor : DiagnosticSuppressor
    {
        /// <summary>
        /// Compared with ToDisplayString(), so these two names must stay fully qualified and carry
        /// no global:: prefix.
        /// </summary>
        const string InjectAttribute = "Orvex.Engine.Injection.InjectAttribute";
        const string ComponentInterface = "Orvex.Engine.Ecs.IComponent";
        const string NeverAssignedId = "CS0649";
        const string NullAtConstructorExitId = "CS8618";

        /// <summary>
        /// A descriptor is tied to one warning id, and Suppression.Create throws when the
        /// diagnostic has another. That is why each use below is guarded by an id check.
        /// </summary>
        static readonly SuppressionDescriptor NeverAssigned = new(
            "OVXS001", NeverAssignedId, "The container assigns fields marked [Inject]");

        static readonly SuppressionDescriptor NullAtConstructorExit = new(
            "OVXS002", NullAtConstructorExitId, "The container fills fields marked [Inject] before the object is used");

        static readonly SuppressionDescriptor ComponentFieldNull = new(
            "OVXS003", NullAtConstructorExitId, "The entity API sets every component field when it adds the component");

        /// <summary>
        /// Roslyn rejects a suppression whose descriptor is not listed here, so a new descriptor
        /// must be added to this array too.
        /// </summary>
        public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } =
            ImmutableArray.Create(NeverAssigned, NullAtConstructorExit, ComponentFieldNull);

        public override void ReportSuppressions(SuppressionAnalysisContext context)
        {
            foreach (var diagnostic in context.ReportedDiagnostics)
            {
                var field = FieldOf(diagnostic, context);
                if (field == null)
                {
                    continue;
                }

                // Runs before the [Inject] checks, so a component field is silenced even if its
                // attribute says optional. Only CS8618 is handled here; CS0649 on a component
                // field, and both warnings on a static one, go on to the rules below.
                if (diagnostic.Id == NullAtConstructorExitId && !field.IsStatic && IsComponent(field.ContainingType))
                {
                    context.ReportSuppression(Suppression.Create(ComponentFieldNull, diagnostic));
                    continue;
                }

                var inject = InjectAttributeOf(field);
                if (inject == null)
                {
                    // Only CS8618 matters here: a field that some method assigns does not get
                    // CS0649 from the compiler.
                    if (diagnostic.Id == NullAtConstructorExitId && AssignedByInjectMethod(field, context))
                    {
                        context.ReportSuppression(Suppression.Create(NullAtConstructorExit, diagnostic));
                    }

                    continue;
                }

                // CS0649 is suppressed for optional fields too, since the container is still what
                // assigns them; only CS8618 depends on IsOptional.
                if (diagnostic.Id == NeverAssignedId)
                {
                    context.ReportSuppression(Suppression.Create(NeverAssigned, diagnostic));
                }
                else if (diagnostic.Id == NullAtConstructorExitId && !IsOptional(inject))
                {
                    context.ReportSuppression(Suppression.Create(NullAtConstructorExit, diagnostic));
                }
            }
        }

        /// <summary>
        /// The field a warning is about. It sits on the field itself, or on a constructor when the type declares
        /// one; then the warning's text names the field.
        /// </summary>
        static IFieldSymbol? FieldOf(Diagnostic diagnostic, SuppressionAnalysisContext context)
        {
            var tree = diagnostic.Location.SourceTree;
            if (tree == null)
            {
                return null;
            }

            var model = context.GetSemanticModel(tree);
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            // Field-like events are variable declarators as well; their symbol is not an
            // IFieldSymbol, so the cast yields null and the warning stays.
            if (node is VariableDeclaratorSyntax declarator)
            {
                return model.GetDeclaredSymbol(declarator, context.CancellationToken) as IFieldSymbol;
            }

            var typeSyntax = node.FirstAncestorOrSelf<TypeDeclarationSyntax>();
            // The invariant culture keeps the message text independent of the build machine's
            // language.
            var name = QuotedName(diagnostic.GetMessage(CultureInfo.InvariantCulture));
            if (typeSyntax == null || name == null
                || model.GetDeclaredSymbol(typeSyntax, context.CancellationToken) is not INamedTypeSymbol type)
            {
                return null;
            }

            // CS8618 is also reported for properties. Their name finds a property symbol here, no
            // field matches, and the result is null, so the warning is kept.
            foreach (var member in type.GetMembers(name))
            {
                if (member is IFieldSymbol field)
                {
                    return field;
                }
            }

            return null;
        }

        /// <summary>
        /// Takes the text between the first two single quotes. In "Non-nullable field '_log' must"
        /// the quotes are at 19 and 24, so four characters from 20 give "_log". With a missing
        /// quote end is -1, and with an empty pair it is start + 1; both return null.
        /// </summary>
        static string? QuotedName(string message)
        {
            var start = message.IndexOf('\'');
            var end = start < 0 ? -1 : message.IndexOf('\'', start + 1);
            return end > start + 1 ? message.Substring(start + 1, end - start - 1) : null;
        }

        /// <summary>
        /// Looks at syntax only: an assignment anywhere in the method's body counts, even inside a
        /// branch, but calls to helper methods are not followed. GetMembers leaves out inherited
        /// members, so an [Inject] method of a base class is not considered.
        /// </summary>
        static bool AssignedByInjectMethod(IFieldSymbol field, SuppressionAnalysisContext context)
        {
            foreach (var member in field.ContainingType.GetMembers())
            {
                if (member is not IMethodSymbol method || method.MethodKind != MethodKind.Ordinary || InjectAttributeOf(method) == null)
                {
                    continue;
                }

                // A partial method can have more than one declaration, so each is searched.
                foreach (var reference in method.DeclaringSyntaxReferences)
                {
                    foreach (var node in reference.GetSyntax(context.CancellationToken).DescendantNodes())
                    {
                        if (node is AssignmentExpressionSyntax assignment && Names(assignment.Left, field.Name))
                        {
                            return true;
                        }
                    }
                }
            }

            return false;
        }

        /// <summary>
        /// Accepts "field = x" and "this.field = x". "other.field = x" sets another object's field
        /// and a tuple target is not unpacked, so both give false. ValueText drops a leading @, as
        /// the symbol's Name does.
        /// </summary>
        static bool Names(ExpressionSyntax target, string name) => target switch
        {
            IdentifierNameSyntax identifier => identifier.Identifier.ValueText == name,
            MemberAccessExpressionSyntax { Expression: ThisExpressionSyntax } access => access.Name.Identifier.ValueText == name,
            _ => false,
        };

        /// <summary>
        /// AllInterfaces includes those inherited from base types and from other interfaces, so
        /// indirect implementations count.
        /// </summary>
        static bool IsComponent(INamedTypeSymbol type)
        {
            foreach (var implemented in type.AllInterfaces)
            {
                if (implemented.ToDisplayString() == ComponentInterface)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// Serves fields and methods alike. The match is on the exact attribute class; one derived
        /// from it is not recognised.
        /// </summary>
        static AttributeData? InjectAttributeOf(ISymbol symbol)
        {
            foreach (var attribute in symbol.GetAttributes())
            {
                if (attribute.AttributeClass?.ToDisplayString() == InjectAttribute)
                {
                    return attribute;
                }
            }

            return null;
        }

        static bool IsOptional(AttributeData inject)
        {
            // NamedArguments holds just what the source spells out: plain [Inject] has no entry
            // and gives false, [Inject(Optional = true)] gives true.
            foreach (var argument in inject.NamedArguments)
            {
                if (argument.Key == "Optional" && argument.Value.Value is true)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
