/*
 * Checks how the build turns a character's battle text, its attack sequences and behaviour tree,
 * into objects the game can read, and how it reports mistakes. Most tests write YAML into a
 * temporary content folder, run the whole ContentBuilder through Build, and look at the compiled
 * objects or the errors left after those of the tables are dropped. The motion test calls
 * BattleTextCompiler directly, and the last test feeds damaged bytes to the game's decoders.
 * Sequences, trees, attack tables and motions refer to each other by name or id, so the sample
 * texts must stay in step.
 */
using System.Text;
using ContentCompiler.Battle;
using ContentCompiler.Build;
using ContentCompiler.Checks;
using Corvel.BehaviourTree;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Tests.Battle;

public sealed class BattleTextTests : IDisposable
{
    private const string Folder = "characters/params/hero/";

    /// <summary>
    /// Correct in itself: attack1 leads on to attack2, which exists, and the hit uses row 1101,
    /// which Build writes into both attack tables. An empty NextComboSetEvent is allowed and names
    /// no sequence.
    /// </summary>
    private const string Sequences = """
        sequences:
          attack1:
            - AttackReserveEvent: { frame: 1, duration: 20 }
            - NextComboSetEvent: { comboName: attack2 }
            - ActionCancelEvent: { frame: 12, duration: 10 }
          attack2:
            - CreateImpactEvent: { frame: 6, duration: 6, attackMasterId: 1101, radius: 0.9, attackCategory: SLASH, collisionOffset: [0, 0.8, 0.9] }
            - NextComboSetEvent: {}
        """;

    /// <summary>
    /// Its SequencerAction plays attack1, so it builds without errors only next to Sequences.
    /// </summary>
    private const string Tree = """
        rule:
          node: Corvel.BehaviourTree.InterruptableSelectorNode
          services:
            - SetBlackboardService: { valueType: IS_BOOL, key: ready, value: "true" }
          children:
            - action: SequencerAction
              fields: { id: attack1 }
              decorators:
                - BlackBoardIsEqualDecorator: { key: attacking, value: "true" }
            - action: WaitAction
              fields: { interval: 0.5 }
        """;

    /// <summary>
    /// Only a path until the first Write creates it, which is why Dispose checks that the folder
    /// exists; the last test writes nothing.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "battle-text-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(content))
            Directory.Delete(content, recursive: true);
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Call it after the test's own files are written, since it compiles the whole folder. Row 1102
    /// is in AttackData but has no entry in AttackName, which one of the mistake cases relies on.
    /// </summary>
    private (List<CompiledObject> objects, List<ContentError> errors) Build()
    {
        // Only the attack tables, which hit volumes name: what the table build says of the missing others is left
        // out.
        Write("tables/Attacks/AttackData.csv", "id,attack_category,damage_factor\n1101,SLASH,1\n1102,SLASH,1\n");
        Write("tables/Attacks/AttackName.csv", "id,name\n1101,灯火斬り\n");
        File.Copy(Tables.TableSources.KeyMaterial, Path.Combine(content, "cipher.json"), overwrite: true);
        var builder = new ContentBuilder(content, Path.Combine(content, ".cache"));
        var objects = builder.CompileAll();
        return (objects, [.. builder.errors.Where(e => !e.file.StartsWith("tables/", StringComparison.Ordinal))]);
    }

    [Fact]
    public void Sequences_and_trees_compile_to_what_the_game_reads_back()
    {
        Write(Folder + "hero.sequencer.yaml", Sequences);
        Write(Folder + "hero.ai.yaml", Tree);
        var (objects, errors) = Build();
        Assert.Empty(errors);
        var sequences = SequencerText.Decode("hero", objects.Single(o => o.kind == SequencerText.Kind).data);
        // Index 1 is attack2, the second sequence in the text, and its first event is the hit.
        var impact = (CreateImpactEventParameter)sequences.Definitions[1].Events[0].Parameter.Parameter;
        Assert.Equal(Nemor.AttackCategory.SLASH, impact.attackCategory);
        Assert.Equal(0.9f, impact.radius);
        Assert.Equal(0.8f, impact.collisionOffset.y);
        // The sequence text gives no damage factor; the value matches damage_factor of row 1101 in
        // AttackData.
        Assert.Equal(1f, impact.damageFactor);
        // The decoded tree is still text, which the game's own builder must load, so this covers
        // both steps of the reading.
        var tree = BehaviourTreeBuilder.LoadYaml(
            BehaviourText.Decode("hero", objects.Single(o => o.kind == BehaviourText.Kind).data)
        );
        Assert.Equal("SequencerAction", tree.Rule.Children[0].Action);
        Assert.Equal("attack1", ((SequencerActionParameter)tree.Rule.Children[0].Parameter).id);
        Assert.Equal("BlackBoardIsEqualDecorator", tree.Rule.Children[0].Decorators[0].Decorator);
        Assert.Equal("SetBlackboardService", tree.Rule.Services[0].Service);
    }

    /// <summary>
    /// Two lines come before the event, so a mistake on the event's own line is at 3 and one in a
    /// field written below it is at 4. Each case must give a single error: SLICE and wide also lack
    /// an attack row, yet only the bad value is reported.
    /// </summary>
    [Theory]
    [InlineData("    - AttackReserveEvnt: { frame: 1 }\n", 3, "no sequence event class AttackReserveEvnt")]
    [InlineData("    - AttackReserveEvent: { frame: 1, isParyCancel: true }\n", 3, "has no field isParyCancel")]
    [InlineData("    - CreateImpactEvent:\n        attackCategory: SLICE\n", 4, "SLICE is not one of AttackCategory")]
    [InlineData("    - CreateImpactEvent: { radius: wide }\n", 3, "wide is not a number")]
    [InlineData("    - NextComboSetEvent: { comboName: attack9 }\n", 3, "no sequence attack9 for comboName")]
    [InlineData("    - CreateImpactEvent: { frame: 2, radius: 1 }\n", 3, "CreateImpactEvent names no attack row")]
    [InlineData("    - CreateImpactEvent:\n        attackMasterId: 1109\n", 4, "1109: AttackData has no row")]
    [InlineData("    - CreateImpactEvent:\n        attackMasterId: 1102\n", 4, "1102: AttackName has no name")]
    public void A_sequence_mistake_is_reported_at_its_file_and_line(string line, int at, string message)
    {
        Write(Folder + "hero.sequencer.yaml", "sequences:\n  attack1:\n" + line);
        var (_, errors) = Build();
        var error = Assert.Single(errors);
        Assert.Equal(Folder + "hero.sequencer.yaml", error.file);
        Assert.Equal(at, error.line);
        Assert.Contains(message, error.message);
    }

    /// <summary>
    /// The hero's set has attack1 of its own and takes jab from the kit it uses, so both are found;
    /// attack9 is in neither, and the message names the set's file.
    /// </summary>
    [Theory]
    [InlineData("attack1", null)]
    [InlineData("jab", null)]
    [InlineData("attack9", "no motion attack9 in characters/motions/hero.battle.all/hero.battle.all.motion")]
    public void An_animation_event_must_play_a_motion_of_the_characters_set(string motion, string? message)
    {
        Write("kit/characters/motions/fighter.yaml", "motions:\n  - { name: jab, length: 1, keys: [[0, stand]] }\n");
        Write(
            "characters/motions/hero.battle.all/hero.battle.all.motion",
            "use: [fighter]\nmotions:\n  - { name: attack1, length: 1, keys: [[0, stand]] }\n"
        );
        var text = $"sequences:\n  attack1:\n    - AnimationEvent: {{ frame: 0, duration: 30, stateName: {motion} }}\n";
        var stream = new YamlStream();
        stream.Load(new StringReader(text));
        var errors = new List<ContentError>();
        var root = (YamlMappingNode)stream.Documents[0].RootNode;
        // Compiles the parsed text alone, so the list holds only what this compiler reports and
        // nothing from the build of the motion files. No tables are written, as the event names no
        // attack.
        new BattleTextCompiler(content, errors, new TableRowIds(content)).Compile(
            Folder + "hero.sequencer.yaml",
            root,
            "params",
            "hero.sequencer"
        );
        if (message == null)
            Assert.Empty(errors);
        else
        {
            var error = Assert.Single(errors);
            Assert.Equal(3, error.line);
            Assert.Contains(message, error.message);
        }
    }

    [Theory]
    [InlineData("      fields: { id: attack7 }", 6, "no sequence attack7 for id")]
    [InlineData("      fields: { idd: attack1 }", 6, "SequencerActionParameter has no field idd")]
    [InlineData(
        "      fields: { id: attack1 }\n      decorators:\n        - NoSuchDecorator: {}",
        8,
        "no class NoSuchDecorator"
    )]
    public void A_tree_mistake_is_reported_at_its_file_and_line(string fields, int at, string message)
    {
        // Needed so that attack1 resolves; without it the cases that name it correctly would have
        // a second mistake to report.
        Write(Folder + "hero.sequencer.yaml", Sequences);
        var tree =
            "rule:\n  node: Corvel.BehaviourTree.SelectorNode\n  children:\n    - action: SequencerAction\n      name: strike\n"
            + fields
            + "\n";
        Write(Folder + "hero.ai.yaml", tree);
        var (_, errors) = Build();
        var error = Assert.Single(errors);
        Assert.Equal(at, error.line);
        Assert.Contains(message, error.message);
    }

    [Fact]
    public void The_game_refuses_damaged_text_with_an_error_rather_than_a_partial_asset()
    {
        // Cut off inside the list, so it fails as text. The "{}" below is well formed but holds no
        // tree, and it is refused with the same exception type.
        var error = Assert.Throws<BattleTextException>(() =>
            SequencerText.Decode("x", Encoding.UTF8.GetBytes("{\"sequences\": ["))
        );
        Assert.Contains("not well formed", error.Message);
        Assert.Throws<BattleTextException>(() => BehaviourText.Decode("x", Encoding.UTF8.GetBytes("{}")));
    }
}
