using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Generators.Tables
{
    /// <summary>
    /// Turns the master table schema files (<c>*.fbs</c> additional files) into the enumerations, the root and row
    /// accessor classes of every table, and the table catalogue.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class TableGenerator : IIncrementalGenerator
    {
        // The generator ships inside this repository only, so its rules are not release-tracked.
#pragma warning disable RS2008
        private static readonly DiagnosticDescriptor SchemaFault = new DiagnosticDescriptor(
            "TBL001",
            "Master table schema fault",
            "{0}({1}): {2}",
            "Tables",
            DiagnosticSeverity.Error,
            isEnabledByDefault: true
        );
#pragma warning restore RS2008

        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            IncrementalValueProvider<ImmutableArray<SchemaFile>> files = context
                .AdditionalTextsProvider.Where(f => f.Path.EndsWith(".fbs", System.StringComparison.OrdinalIgnoreCase))
                .Select((f, ct) => SchemaParser.Parse(f.Path, f.GetText(ct)?.ToString() ?? ""))
                .Collect();
            context.RegisterSourceOutput(files, Emit);
        }

        private static void Emit(SourceProductionContext context, ImmutableArray<SchemaFile> files)
        {
            // Other projects run this generator too; only the one that holds the schemas gets the tables.
            if (files.IsEmpty)
            {
                return;
            }

            // Files are taken in path order so that the catalogue and the output do not depend on the host's listing.
            SchemaModel model = SchemaModel.Build(files.OrderBy(f => f.Path, System.StringComparer.Ordinal));
            foreach (SchemaError error in model.Errors)
            {
                context.ReportDiagnostic(
                    Diagnostic.Create(
                        SchemaFault,
                        Location.None,
                        Path.GetFileName(error.Path),
                        error.Line,
                        error.Message
                    )
                );
            }

            var types = new FieldTypes(model.Enums);
            foreach (SchemaEnum e in model.Enums.OrderBy(e => e.Name, System.StringComparer.Ordinal))
            {
                context.AddSource(
                    e.Namespace + "." + e.Name + ".g.cs",
                    SourceText.From(EnumEmitter.Emit(e), Encoding.UTF8)
                );
            }

            var tables = model.Tables.OrderBy(t => t.Root.Name, System.StringComparer.Ordinal).ToList();
            foreach (MasterTable table in tables)
            {
                context.AddSource(
                    table.Root.Namespace + "." + table.Root.Name + ".g.cs",
                    SourceText.From(RootEmitter.Emit(table, types), Encoding.UTF8)
                );
                context.AddSource(
                    table.Row.Namespace + "." + table.Row.Name + ".g.cs",
                    SourceText.From(RowEmitter.Emit(table, types), Encoding.UTF8)
                );
            }

            context.AddSource(
                "Contracts.MasterData.TableCatalog.g.cs",
                SourceText.From(CatalogEmitter.Emit(tables, types), Encoding.UTF8)
            );
        }
    }
}
