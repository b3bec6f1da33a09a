using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Generators.Flow
{
    /// <summary>
    /// Turns the flow files (AdditionalFiles ending in .flow) into the state, machine, parameter and edge
    /// classes of the state tree, a registry of those classes by name and the tree's configuration.
    /// A fault of a flow file fails the build at its line.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class FlowGenerator : IIncrementalGenerator
    {
        // One rule with a free text: the flow format is ours, so there is no release history to track.
#pragma warning disable RS2008
        private static readonly DiagnosticDescriptor Fault = new DiagnosticDescriptor(
            "FLOW001",
            "Flow file fault",
            "{0}",
            "Flow",
            DiagnosticSeverity.Error,
            isEnabledByDefault: true
        );
#pragma warning restore RS2008

        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            var files = context
                .AdditionalTextsProvider.Where(f => f.Path.EndsWith(".flow", System.StringComparison.OrdinalIgnoreCase))
                .Select((f, token) => new KeyValuePair<string, string>(f.Path, f.GetText(token)?.ToString() ?? ""))
                .Collect();
            context.RegisterSourceOutput(files, Generate);
        }

        private static void Generate(
            SourceProductionContext context,
            ImmutableArray<KeyValuePair<string, string>> files
        )
        {
            if (files.IsEmpty)
            {
                return;
            }
            var ordered = files.OrderBy(f => f.Key, System.StringComparer.Ordinal).ToList();
            var tree = FlowTree.Build(FlowParser.Parse(ordered));
            if (tree.Errors.Count > 0)
            {
                foreach (var error in tree.Errors)
                {
                    context.ReportDiagnostic(Diagnostic.Create(Fault, LocationOf(error.Line), error.Describe()));
                }
                return;
            }
            foreach (var source in new FlowEmitter(tree).Emit())
            {
                context.AddSource(source.Key, SourceText.From(source.Value, System.Text.Encoding.UTF8));
            }
        }

        private static Location LocationOf(FlowLine line)
        {
            var start = new LinePosition(line.Number - 1, line.Indent);
            var end = new LinePosition(line.Number - 1, line.Indent + line.Text.Length);
            return Location.Create(line.File, default, new LinePositionSpan(start, end));
        }
    }
}
