using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Orvex.Engine.Ecs;

namespace Orvex.Generators.Tests;

/// <summary>Runs the entity API generator over a small source and compiles what it writes.</summary>
static class GeneratorHarness
{
    public static readonly ImmutableArray<MetadataReference> References = BuildReferences();

    public sealed record Result(
        ImmutableArray<Diagnostic> GeneratorDiagnostics,
        ImmutableArray<Diagnostic> CompileErrors,
        ImmutableArray<Diagnostic> CompileWarnings,
        IReadOnlyDictionary<string, string> Sources)
    {
        public string Source(string hint) => Sources[hint + ".g.cs"];

        public IEnumerable<string> Ids => GeneratorDiagnostics.Select(d => d.Id);
    }

    public static Result Run(string source)
    {
        var compilation = CSharpCompilation.Create(
            "GeneratorInput",
            new[] { CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path: "Input.cs") },
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

        GeneratorDriver driver = CSharpGeneratorDriver.Create(new EntityApiGenerator());
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var generatorDiagnostics);
        var run = driver.GetRunResult();
        var sources = run.Results.SelectMany(r => r.GeneratedSources)
            .ToDictionary(s => s.HintName, s => s.SourceText.ToString());
        var errors = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        var warnings = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Warning).ToImmutableArray();
        return new Result(generatorDiagnostics, errors, warnings, sources);
    }

    static ImmutableArray<MetadataReference> BuildReferences()
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        return paths
            .Where(p => Path.GetFileName(p).StartsWith("System.") || Path.GetFileName(p) is "netstandard.dll" or "mscorlib.dll")
            .Append(typeof(IComponent).Assembly.Location)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
            .ToImmutableArray();
    }
}
