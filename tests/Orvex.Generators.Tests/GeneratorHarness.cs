/*
 * Runs EntityApiGenerator over a source text in memory, so a test can look at what the generator
 * reported, what it wrote and how the two compile together. Run parses the text, drives the
 * generator and packs the outcome into a Result, whose Load turns the updated compilation into a
 * loaded assembly. Errors in the compiled code do not stop Run; they are returned as data, and
 * only Load insists on a compilation that emits.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Orvex.Engine.Ecs;

namespace Orvex.Generators.Tests;

/// <summary>Runs the entity API generator over a small source and compiles what it writes.</summary>
static class GeneratorHarness
{
    /// <summary>
    /// Built once when the class is first used, then shared by each compilation, including those
    /// made outside this class.
    /// </summary>
    public static readonly ImmutableArray<MetadataReference> References = BuildReferences();

    public sealed record Result(
        ImmutableArray<Diagnostic> GeneratorDiagnostics,
        ImmutableArray<Diagnostic> CompileErrors,
        ImmutableArray<Diagnostic> CompileWarnings,
        IReadOnlyDictionary<string, string> Sources,
        Compilation Output)
    {
        /// <summary>
        /// Takes the hint without its ending: "Foo" looks up "Foo.g.cs", and a name the generator
        /// did not write throws KeyNotFoundException.
        /// </summary>
        public string Source(string hint) => Sources[hint + ".g.cs"];

        /// <summary>Emits the compiled input with what the generator wrote and loads it.</summary>
        public System.Reflection.Assembly Load()
        {
            using var image = new MemoryStream();
            var emitted = Output.Emit(image);
            Assert.True(emitted.Success, string.Join("\n", emitted.Diagnostics));
            // Loading from bytes leaves no file behind, and each call yields a separate assembly,
            // so types from two calls are not interchangeable.
            return System.Reflection.Assembly.Load(image.ToArray());
        }

        public IEnumerable<string> Ids => GeneratorDiagnostics.Select(d => d.Id);
    }

    public static Result Run(string source, params string[] preprocessorSymbols)
    {
        var parseOptions = new CSharpParseOptions(LanguageVersion.Latest, preprocessorSymbols: preprocessorSymbols);
        var compilation = CSharpCompilation.Create(
            "GeneratorInput" + string.Concat(preprocessorSymbols),
            new[] { CSharpSyntaxTree.ParseText(source, parseOptions, path: "Input.cs") },
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

        // The generated files are read with the same symbols as the input.
        GeneratorDriver driver = CSharpGeneratorDriver.Create(
            new[] { new EntityApiGenerator().AsSourceGenerator() }, parseOptions: parseOptions);
        // Drivers are immutable: the returned one holds the results, so without the assignment
        // GetRunResult would have nothing to give.
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var generatorDiagnostics);
        var run = driver.GetRunResult();
        var sources = run.Results.SelectMany(r => r.GeneratedSources)
            .ToDictionary(s => s.HintName, s => s.SourceText.ToString());
        // Diagnostics here cover the input and the generated files together; what the generator
        // itself reported is kept apart in GeneratorDiagnostics.
        var errors = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        var warnings = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Warning).ToImmutableArray();
        return new Result(generatorDiagnostics, errors, warnings, sources, output);
    }

    static ImmutableArray<MetadataReference> BuildReferences()
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // Picks framework assemblies by file name, so System.Runtime.dll passes, then adds the
        // assembly that declares IComponent, which the sources need for their components.
        return paths
            .Where(p => Path.GetFileName(p).StartsWith("System.") || Path.GetFileName(p) is "netstandard.dll" or "mscorlib.dll")
            .Append(typeof(IComponent).Assembly.Location)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
            .ToImmutableArray();
    }
}
