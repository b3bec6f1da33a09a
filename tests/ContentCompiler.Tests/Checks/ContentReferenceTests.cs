/*
 * Checks that ids and keys written in YAML assets point at something that exists: table rows
 * through TableRowIds, sound banks and keys through SoundKeys. The constructor lays out a
 * temporary folder with two tables and two banks. The theories run one checker directly on parsed
 * text and boil its findings down to one string with Single, while the last test goes through
 * ContentBuilder to show that the build reports a dangling id as well.
 */
using ContentCompiler.Build;
using ContentCompiler.Checks;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Tests.Checks;

public sealed class ContentReferenceTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "content-refs-" + Guid.NewGuid().ToString("N"));

    public ContentReferenceTests()
    {
        // Ids 1 and 3 leave a gap at 2, which a test uses as an id with no row.
        Write("tables/Enemies/Knockback.csv", "id,knock_back_speed,knock_back_decel\n1,8,-1\n3,16,-0.8\n");
        // This table has no id column: masterHomeCharacterTalkId 7 is accepted because 7 stands in
        // master_character_group_id.
        Write("tables/Home/HomeCharacterTalk.csv", "master_character_group_id,number\n7,1\n");
        Write("system_bank/common/common_bank.bank", "# key clips\ntap_btn_decision tap_btn_decision priority=10\n");
        // This bank lies under another root than the common one, and chime is accepted without the
        // asset naming a bank.
        Write("scenario_bank/story/story_bank.bank", "chime chime\n");
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// A null error means the text passes. The table's name is the part of the key between master
    /// and Id, so masterKnockbackId looks in Knockback.csv: 3 has a row, 2 has none, and 0 passes
    /// although no row carries it.
    /// </summary>
    [Theory]
    [InlineData("fields:\n  masterKnockbackId: 3\n", null)]
    [InlineData("fields:\n  masterKnockbackId: 0\n", null)]
    [InlineData("fields:\n  masterHomeCharacterTalkId: 7\n", null)]
    [InlineData(
        "events:\n  - CreateImpactEvent:\n      frame: 10\n      masterKnockbackId: 2\n",
        "4: masterKnockbackId 2: tables/Enemies/Knockback.csv has no row with that id"
    )]
    [InlineData("fields:\n  masterLanternId: 1\n", "2: masterLanternId names the table Lantern, and there is none")]
    public void Table_ids_must_name_a_row(string yaml, string? error) =>
        Assert.Equal(error, Single(errors => new TableRowIds(content).Check("a.yaml", Parse(yaml), errors)));

    /// <summary>
    /// A key beginning with $ passes though no bank holds it. The value boom is in no bank either,
    /// yet only destroySkillSe is reported, so hitReactionClipName is not treated as a sound key.
    /// </summary>
    [Theory]
    [InlineData("components:\n  ScenarioUIView: { bankNames: [common] }\n", null)]
    [InlineData(
        "components:\n  ScenarioUIView:\n    bankNames: [common, missing]\n",
        "3: no bank missing: system_bank/missing/missing_bank.bank is missing"
    )]
    [InlineData("events:\n  - SoundEvent2: { key: chime }\n", null)]
    [InlineData("events:\n  - SoundEvent2: { key: $sound }\n", null)]
    [InlineData("events:\n  - SoundEvent2:\n      key: clang\n", "3: key clang: no sound bank has that key")]
    [InlineData(
        "events:\n  - VoiceEvent2: { key: clang, probability: 40 }\n",
        "2: key clang: no sound bank has that key"
    )]
    [InlineData("class: HitAsset\nfields:\n  hitReactionClipName: boom\n", null)]
    [InlineData(
        "class: CreateImpactEvent\nfields:\n  destroySkillSe: boom\n",
        "3: destroySkillSe boom: no sound bank has that key"
    )]
    public void Sound_keys_and_banks_must_exist(string yaml, string? error) =>
        Assert.Equal(error, Single(errors => new SoundKeys(content).Check("a.yaml", Parse(yaml), errors)));

    [Fact]
    public void The_build_fails_at_the_line_of_a_dangling_table_id()
    {
        // Without the tables (whose build needs the cipher's key material) every table id dangles.
        Directory.Delete(Path.Combine(content, "tables"), recursive: true);
        Write("data/impact.yaml", "class: Missing\nfields:\n  masterKnockbackId: 9\n");
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));
        builder.CompileAll();
        // Other errors may be reported beside this one, so the test looks for a match instead of
        // demanding a single error.
        Assert.Contains(builder.errors, error =>
            error.file == "data/impact.yaml" && error.line == 3 && error.message.Contains("names the table Knockback")
        );
    }

    /// <summary>
    /// Gives null when the check finds nothing and "line: message" for one error, such as "2: key
    /// clang: no sound bank has that key". Two or more errors fail the test at Assert.Single.
    /// </summary>
    private static string? Single(Action<List<ContentError>> check)
    {
        var errors = new List<ContentError>();
        check(errors);
        return errors.Count == 0 ? null : $"{Assert.Single(errors).line}: {errors[0].message}";
    }

    private static YamlMappingNode Parse(string yaml)
    {
        // No a.yaml is written to disk, so the lines the checkers report can come only from the
        // positions YamlDotNet keeps on the nodes.
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        // The text must hold a document whose root is a mapping; empty text or a list at the root
        // throws here.
        return (YamlMappingNode)stream.Documents[0].RootNode;
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
