/*
 * Runs the flow generator in memory and can compile what it emitted, so tests need no project on
 * disk. Run feeds path and text pairs to the generator as additional files and returns the
 * driver's result. Passing that result to Compile builds the generated trees by themselves and
 * gives back only the errors. Both steps take their references from the same helper.
 */
using System.Collections.Immutable;
using System.Threading;
using Generators.Flow;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Generators.Tests.Flow;

/// <summary>Runs the flow generator over in-memory flow files, as the build would.</summary>
internal static class FlowRun
{
    public static GeneratorDriverRunResult Run(params (string Path, string Text)[] files)
    {
        // No syntax trees go in, so the flow texts are the generator's only source input.
        var compilation = CSharpCompilation.Create(
            "FlowProbe",
            [],
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
        var texts = files.Select(f => (AdditionalText)new FlowText(f.Path, f.Text)).ToImmutableArray();
        var driver = CSharpGeneratorDriver.Create([new FlowGenerator().AsSourceGenerator()], texts);
        // Drivers are immutable: the result must be read from the driver that RunGenerators
        // returns, not from the one created above.
        return driver.RunGenerators(compilation).GetRunResult();
    }

    /// <summary>Compiles what the generator emitted against the state-machine library.</summary>
    public static ImmutableArray<Diagnostic> Compile(GeneratorDriverRunResult result)
    {
        var trees = result.GeneratedTrees;
        var compilation = CSharpCompilation.Create(
            "FlowProbe",
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
        return compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
    }

    private static IEnumerable<MetadataReference> References()
    {
        // The runtime host supplies this as one string of assembly paths joined by the platform's
        // path separator; without it the Split throws.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        return platform
            .Select(p => MetadataReference.CreateFromFile(p))
            .Append(MetadataReference.CreateFromFile(typeof(CHFSM.State).Assembly.Location));
    }

    private sealed class FlowText(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
