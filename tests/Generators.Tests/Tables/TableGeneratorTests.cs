/*
 * Checks the C# that the table generator writes from FlatBuffers schemas, and the errors it
 * reports for faulty ones. Each test passes file names and schema text to Generate, which runs the
 * generator once in memory and returns the sources by hint name along with the diagnostics. The
 * assertions match pieces of the generated text; the output is not compiled here. Tests share no
 * mutable state, only the sample schema, which some of them alter by text replacement.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Generators.Tables;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Generators.Tests.Tables;

public sealed class TableGeneratorTests
{
    /// <summary>
    /// The tests rely on its exact wording and field order: slots count from 0 in the order
    /// declared, so trigger_id is 0 and delay is 9, and the ten fields give the StartTable(10)
    /// looked for below.
    /// </summary>
    private const string Trigger = """
        namespace Nemor;

        enum Kind : uint { INVALID = 0, ONE = 1, TWO = 2 }

        // A row whose bools sit among four-byte fields.
        table MasterTriggerRow {
          trigger_id: uint (key);
          stage: uint;
          level: uint;
          is_tutorial: bool;
          key_text: string;
          kind: Kind;
          value1: string;
          value2: string;
          once: bool;
          delay: uint;
        }

        table MasterTrigger { data: [MasterTriggerRow]; }
        root_type MasterTrigger;
        """;

    [Fact]
    public void A_row_is_written_four_byte_fields_first_from_the_highest_slot_then_the_bools()
    {
        string row = Generate(("Trigger.fbs", Trigger)).Sources["Nemor.MasterTriggerRow.g.cs"];

        // Cuts out the body between starting and ending the table, so that only the calls made
        // there are counted. A marker that is missing gives -1 and the slice throws, failing the
        // test.
        string create = row[
            row.IndexOf("builder.StartTable(10);", StringComparison.Ordinal)..row.IndexOf(
                "return EndMasterTriggerRow",
                StringComparison.Ordinal
            )
        ];
        // The bracket must be followed directly by builder, which matches a call but not a
        // declaration that puts a parameter type first.
        var order = Regex.Matches(create, @"Add(\w+)\(builder").Select(m => m.Groups[1].Value);

        // Four-byte slots run 9, 7, 6, 5, 4, 2, 1, 0; the bools in slots 8 and 3 come after them,
        // also from the highest down.
        Assert.Equal(
            ["Delay", "Value2", "Value1", "Kind", "KeyText", "Level", "Stage", "TriggerId", "Once", "IsTutorial"],
            order
        );
    }

    [Fact]
    public void Names_follow_the_schema_letter_for_letter()
    {
        // Replace returns the text unchanged when it finds nothing, so both patterns must keep
        // matching the sample schema. The new names test an odd spelling and a C# keyword.
        var output = Generate(
            (
                "Trigger.fbs",
                Trigger.Replace("value2: string", "contion_value2: string").Replace("delay: uint", "event: uint")
            )
        );
        string row = output.Sources["Nemor.MasterTriggerRow.g.cs"];

        Assert.Contains("public string? ContionValue2", row);
        Assert.Contains("GetContionValue2Bytes()", row);
        Assert.Contains("StringOffset contion_value2Offset", row);
        // event is a C# keyword, so as a parameter name it needs the @ prefix.
        Assert.Contains("uint @event", row);
        Assert.Contains("public global::Nemor.Kind Kind", row);
    }

    [Fact]
    public void Only_keyed_tables_get_a_key_lookup_and_no_field_is_required()
    {
        // Three cases side by side: a uint key, no key at all, and a string key, which must change
        // the lookup's parameter type.
        var output = Generate(
            ("Trigger.fbs", Trigger),
            (
                "Talk.fbs",
                "namespace Nemor; table MasterTalkRow { line: string; } table MasterTalk { data: [MasterTalkRow]; } root_type MasterTalk;"
            ),
            (
                "Scene.fbs",
                "namespace Nemor; table MasterSceneRow { file: string (key); } table MasterScene { data: [MasterSceneRow]; } root_type MasterScene;"
            )
        );

        Assert.Contains("DataByKey(uint key)", output.Sources["Nemor.MasterTrigger.g.cs"]);
        Assert.DoesNotContain("DataByKey", output.Sources["Nemor.MasterTalk.g.cs"]);
        Assert.DoesNotContain("CreateSortedVectorOf", output.Sources["Nemor.MasterTalkRow.g.cs"]);
        Assert.Contains("DataByKey(string key)", output.Sources["Nemor.MasterScene.g.cs"]);
        Assert.DoesNotContain("Require", output.Sources["Nemor.MasterSceneRow.g.cs"]);
        Assert.Empty(output.Diagnostics);
    }

    [Theory]
    [InlineData(
        "namespace Nemor; table MasterXRow { a: double; } table MasterX { data: [MasterXRow]; } root_type MasterX;",
        "a has a type that master rows cannot hold: double"
    )]
    [InlineData(
        "namespace Nemor; table MasterXRow { a: uint (key); b: uint (key); } table MasterX { data: [MasterXRow]; } root_type MasterX;",
        "at most one key"
    )]
    [InlineData(
        "namespace Nemor; table MasterX { rows: [uint]; } root_type MasterX;",
        "exactly one field, data: [Row]"
    )]
    [InlineData("namespace Nemor;\n\ntable MasterXRow {\n  a uint;\n}", "(4): ':' was expected, not 'uint'")]
    [InlineData("namespace Nemor; enum E : int { A = 0 }", "must be stored as uint")]
    public void A_schema_fault_is_an_error_naming_its_file_and_line(string schema, string fault)
    {
        var output = Generate(("Broken.fbs", schema));

        // Single also demands that one fault yields one diagnostic, with no follow-on errors.
        Diagnostic diagnostic = Assert.Single(output.Diagnostics);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        // The file is handed over as /schemas/Broken.fbs, so this also checks that the message
        // opens with the bare file name.
        Assert.StartsWith("Broken.fbs(", diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Contains(fault, diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_project_without_schemas_gets_nothing()
    {
        Assert.Empty(Generate().Sources);
    }

    [Fact]
    public void The_output_does_not_depend_on_the_order_files_are_listed_in()
    {
        // Each name keeps its own text in both runs, so the order of the list is the only
        // difference.
        var one = Generate(("A.fbs", Trigger), ("B.fbs", "namespace Nemor; enum Other : uint { INVALID = 0 }"));
        var two = Generate(("B.fbs", "namespace Nemor; enum Other : uint { INVALID = 0 }"), ("A.fbs", Trigger));

        Assert.Equal(one.Sources, two.Sources);
    }

    private static (IReadOnlyDictionary<string, string> Sources, ImmutableArray<Diagnostic> Diagnostics) Generate(
        params (string Path, string Text)[] files
    )
    {
        var compilation = CSharpCompilation.Create(
            "Tables",
            [],
            [],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
        // The folder prefix gives every schema a rooted path, while tests name files without it.
        GeneratorDriver driver = CSharpGeneratorDriver.Create(
            [new TableGenerator().AsSourceGenerator()],
            files.Select(f => (AdditionalText)new SchemaText("/schemas/" + f.Path, f.Text))
        );
        GeneratorDriverRunResult result = driver.RunGenerators(compilation).GetRunResult();
        // One generator is registered, so exactly one result is expected.
        GeneratorRunResult run = result.Results.Single();
        return (run.GeneratedSources.ToDictionary(s => s.HintName, s => s.SourceText.ToString()), run.Diagnostics);
    }

    private sealed class SchemaText(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
