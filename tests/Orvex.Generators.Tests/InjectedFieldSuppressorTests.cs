/*
 * Checks which compiler warnings about unassigned fields InjectedFieldSuppressor silences and
 * which it leaves. Analyse compiles one sample source with the suppressor attached and keeps the
 * diagnostics that were not suppressed. That happens once, in a static field, and each theory row
 * then searches the shared outcome by warning id, class and field.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Orvex.Generators.Suppressors;

namespace Orvex.Generators.Tests;

public class InjectedFieldSuppressorTests
{
    /// <summary>
    /// Each class pairs fields that get filled with near misses that must keep their warning:
    /// _readOnlyInInit is only read in Init, and _setElsewhere is assigned in a method without
    /// Inject. FilledWithConstructor declares a constructor because the compiler then reports
    /// CS8618 there instead of on the field.
    /// </summary>
    const string Source = """
        #nullable enable
        using Orvex.Engine.Injection;
        using Orvex.Engine.Ecs;

        public sealed class Clock { }

        public sealed class Filled
        {
            [Inject] private Clock _injected;
            [Inject(Optional = true)] private Clock _optional;
            private Clock _forgotten;
            public Clock Use() => _injected ?? _optional ?? _forgotten;
        }

        public sealed class FilledWithConstructor
        {
            [Inject] private Clock _injected;
            private Clock _forgotten;
            public FilledWithConstructor(int seed) { }
            public Clock Use() => _injected ?? _forgotten;
        }

        public sealed class FilledByInit
        {
            private Clock _initialised;
            private Clock _readOnlyInInit;
            private Clock _setElsewhere;
            [Inject] public void Init(Clock clock) { this._initialised = clock; _ = _readOnlyInInit; }
            public void Reset(Clock clock) => _setElsewhere = clock;
            public Clock Use() => _initialised ?? _readOnlyInInit ?? _setElsewhere;
        }

        public sealed class HealthComponent : IComponent
        {
            public Clock value;
        }
        """;

    static readonly ImmutableArray<Diagnostic> Left = Analyse(Source);

    /// <summary>
    /// The last value tells whether the warning must remain. An optional injection has both
    /// outcomes: CS0649 goes, since something may assign the field, but CS8618 stays, since the
    /// field may still be null.
    /// </summary>
    [Theory]
    [InlineData("CS8618", "Filled", "_injected", false)]
    [InlineData("CS0649", "Filled", "_injected", false)]
    [InlineData("CS0649", "Filled", "_optional", false)]
    [InlineData("CS8618", "Filled", "_optional", true)]
    [InlineData("CS8618", "Filled", "_forgotten", true)]
    [InlineData("CS0649", "Filled", "_forgotten", true)]
    [InlineData("CS8618", "FilledWithConstructor", "_injected", false)]
    [InlineData("CS8618", "FilledWithConstructor", "_forgotten", true)]
    [InlineData("CS8618", "FilledByInit", "_initialised", false)]
    [InlineData("CS8618", "FilledByInit", "_readOnlyInInit", true)]
    [InlineData("CS8618", "FilledByInit", "_setElsewhere", true)]
    [InlineData("CS8618", "HealthComponent", "value", false)]
    public void OnlyFieldsTheContainerOrTheEntityApiFillsLoseTheirWarnings(string id, string type, string field, bool kept)
    {
        var matching = Left.Where(d => d.Id == id && Mentions(d, type, field)).ToList();
        Assert.Equal(kept, matching.Count > 0);
    }

    static bool Mentions(Diagnostic diagnostic, string type, string field)
    {
        var message = diagnostic.GetMessage();
        // The two warnings quote the field differently: CS8618 writes '_injected', while CS0649
        // puts the type in front, as in 'Filled._injected'.
        if (!message.Contains($"'{field}'") && !message.Contains($".{field}'"))
        {
            return false;
        }

        var line = diagnostic.Location.GetLineSpan().StartLinePosition.Line;
        var text = diagnostic.Location.SourceTree!.GetText();
        // Walks up from the reported line to the nearest class declaration, which works for a
        // field and a constructor alike. It relies on the sample having no nested classes and no
        // other text with "class " inside a body.
        for (var i = line; i >= 0; i--)
        {
            var content = text.Lines[i].ToString();
            if (content.Contains("class "))
            {
                return content.Contains($"class {type}");
            }
        }

        return false;
    }

    static ImmutableArray<Diagnostic> Analyse(string source)
    {
        var compilation = CSharpCompilation.Create(
            "SuppressorInput",
            new[] { CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path: "Input.cs") },
            GeneratorHarness.References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Suppressed diagnostics are asked for too and arrive marked as such, so the filter at the
        // end is what drops them.
        var analysed = compilation.WithAnalyzers(
            ImmutableArray.Create<DiagnosticAnalyzer>(new InjectedFieldSuppressor()),
            new CompilationWithAnalyzersOptions(new AnalyzerOptions(ImmutableArray<AdditionalText>.Empty), null, concurrentAnalysis: false, logAnalyzerExecutionTime: false, reportSuppressedDiagnostics: true));
        var all = analysed.GetAllDiagnosticsAsync().GetAwaiter().GetResult();
        // An error in the sample would make the warnings meaningless; as this runs in a static
        // initialiser, it fails each row of the theory.
        Assert.DoesNotContain(all, d => d.Severity == DiagnosticSeverity.Error);
        return all.Where(d => !d.IsSuppressed).ToImmutableArray();
    }
}
