/*
 * Drives the incremental generation: Initialize collects the context and component declarations
 * found in the compilation and hands both lists to Generate. Generate has CatalogueBuilder turn
 * them into catalogues, reports the problems it found, and passes each catalogue to the emitters,
 * whose texts become source files. The cross-context interfaces come last, once for the whole
 * compilation, since they belong to no single context.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;
using Orvex.Generators.Emit;
using Orvex.Generators.Model;

namespace Orvex.Generators
{
    /// <summary>
    /// Writes the entity API of every declared context from the component classes and their attributes: the
    /// lookup, entity accessors, shared flag instances, context with unique accessors, cached matchers,
    /// listener interfaces and lists, event and cleanup systems with their features, and the cross-context
    /// interfaces. A broken catalogue fails the build with a diagnostic instead.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class EntityApiGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            // Readers may return null for nodes that give no declaration; those are dropped before
            // collecting.
            var contexts = context.SyntaxProvider
                .ForAttributeWithMetadataName(Names.ContextDeclarationAttribute, (node, _) => true, ComponentReader.ReadContext)
                .Where(c => c != null)
                .Select((c, _) => c!)
                .Collect();

            // MayBeComponent sees syntax alone and runs on many nodes, so it should stay cheap;
            // ReadComponent runs on those it lets through.
            var components = context.SyntaxProvider
                .CreateSyntaxProvider(ComponentReader.MayBeComponent, ComponentReader.ReadComponent)
                .Where(c => c != null)
                .Select((c, _) => c!)
                .Collect();

            // Declarations compare by value, so an edit that leaves them equal lets the driver
            // reuse the earlier output instead of running Generate.
            context.RegisterSourceOutput(components.Combine(contexts), (output, input) => Generate(output, input.Left, input.Right));
        }

        static void Generate(SourceProductionContext output, ImmutableArray<ComponentDeclaration> components, ImmutableArray<ContextDeclaration> contexts)
        {
            if (contexts.IsEmpty)
            {
                return;
            }

            var diagnostics = new List<Diagnostic>();
            var catalogues = CatalogueBuilder.Build(components, contexts, diagnostics);
            foreach (var diagnostic in diagnostics)
            {
                output.ReportDiagnostic(diagnostic);
            }

            foreach (var catalogue in catalogues)
            {
                Add(output, catalogue.Lookup, LookupEmitter.Emit(catalogue));
                Add(output, catalogue.Entity, EntityEmitter.Emit(catalogue));
                Add(output, catalogue.Context, ContextEmitter.Emit(catalogue));
                Add(output, catalogue.Matcher, MatcherEmitter.Emit(catalogue));
                Add(output, catalogue.Name + "Listeners", EventEmitter.EmitListeners(catalogue));
                Add(output, catalogue.Name + "EventSystems", EventEmitter.EmitSystems(catalogue));
                Add(output, catalogue.Name + "CleanupSystems", CleanupEmitter.Emit(catalogue));
            }

            // An interface is written if at least one of the component's contexts got a catalogue;
            // without any, no entity class would implement it.
            var generated = new HashSet<string>(catalogues.Select(c => c.Name));
            var shared = components.Where(c => c.IsShared && c.Contexts.Any(p => generated.Contains(p.ContextName))).ToList();
            if (shared.Count > 0)
            {
                Add(output, "CrossContextInterfaces", CrossContextEmitter.Emit(shared));
            }
        }

        /// <summary>
        /// The name must be unique within the generator, or AddSource throws. The encoding is
        /// required too, as Roslyn rejects source text without one.
        /// </summary>
        static void Add(SourceProductionContext output, string name, string text) =>
            output.AddSource(name + ".g.cs", SourceText.From(text, Encoding.UTF8));
    }
}
