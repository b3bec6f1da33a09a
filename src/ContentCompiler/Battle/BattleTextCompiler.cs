/*
 * Turns one character's battle text into the bytes the game reads, and checks it against the other
 * content it depends on. Compile picks a path by the file's ending, and both paths run the same
 * way: a converter builds the JSON, the game's decoder reads those bytes back, and the decoded
 * records are checked for the names and ids they hold. The converter's line map ties the steps
 * together, since decoder mistakes and failed checks are both given as value paths that it turns
 * into source lines. Mistakes go to the error list shared with the caller, and a file that adds
 * one yields null.
 */
using System.Text;
using System.Text.Json.Nodes;
using ContentCompiler.Build;
using ContentCompiler.Checks;
using Corvel.BehaviourTree;
using Engine;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Battle;

/// <summary>
/// Compiles a character's sequences (NAME.sequencer.yaml) and behaviour tree (NAME.ai.yaml) and loads them through
/// the game's own readers, so an unknown class, field or value name fails at its line. Sequence names that a
/// combo step, a counter or a tree action gives must be sequences of the character: the tree's sequences are those
/// of the NAME.sequencer.yaml beside it. Every hit volume names its attack row, and that attack has a name row.
/// </summary>
public sealed class BattleTextCompiler(string content, List<ContentError> errors, TableRowIds tables)
{
    private const string AttackTable = "AttackData";
    private const string AttackNameTable = "AttackName";

    public const string SequencerEnding = ".sequencer.yaml";
    public const string TreeEnding = ".ai.yaml";

    public static bool Takes(string file) =>
        file.EndsWith(SequencerEnding, StringComparison.Ordinal) || file.EndsWith(TreeEnding, StringComparison.Ordinal);

    /// <summary>
    /// A file with any other ending is treated as a tree, so callers ask Takes first.
    /// </summary>
    public CompiledObject Compile(string file, YamlMappingNode root, string bundle, string name) =>
        file.EndsWith(SequencerEnding, StringComparison.Ordinal)
            ? CompileSequences(file, root, bundle, name)
            : CompileTree(file, root, bundle, name);

    private CompiledObject CompileSequences(string file, YamlMappingNode root, string bundle, string name)
    {
        // Each file needs its own converter: paths such as "sequences[0]" recur in every file, and
        // the line map keeps the first line given for a path.
        var converter = new BattleTextConverter();
        var data = Convert(file, () => converter.Sequences(root));
        if (data == null)
            return null;
        var asset = Decode(file, converter.Lines, () => SequencerText.Decode(name, data));
        if (asset == null)
            return null;
        var known = asset.Definitions.Select(d => d.Name).ToHashSet(StringComparer.Ordinal);
        // Null when the character has no battle motion set; CheckMotion then passes every state
        // name.
        var motions = new CharacterMotions(content).Of(name);
        // The list already holds mistakes from other files, so only its growth from here on
        // decides whether this one failed.
        var before = errors.Count;
        for (var i = 0; i < asset.Definitions.Count; i++)
        for (var j = 0; j < asset.Definitions[i].Events.Count; j++)
        {
            // This path must be spelled as the converter spells it, or the line lookup falls back
            // to a parent. The second event of the first sequence is
            // "sequences[0].events[1].fields".
            var where = $"sequences[{i}].events[{j}].fields";
            // An event without a parameter gives null here, which all three checks let pass.
            var record = asset.Definitions[i].Events[j].Parameter?.Parameter;
            CheckNames(file, converter.Lines, where, record, known);
            CheckMotion(file, converter.Lines, where, record, name, motions);
            CheckAttack(file, converter.Lines, where, record);
        }
        // The decoded asset exists only for the checks and is destroyed once they have read it;
        // the result carries the JSON bytes instead.
        EngineObject.DestroyImmediate(asset);
        return errors.Count > before ? null : new CompiledObject(bundle, name, SequencerText.Kind, data, file);
    }

    private CompiledObject CompileTree(string file, YamlMappingNode root, string bundle, string name)
    {
        var converter = new BattleTextConverter();
        var data = Convert(file, () => converter.Tree(root));
        if (data == null)
            return null;
        var asset = Decode(file, converter.Lines, () => BehaviourText.Decode(name, data));
        if (asset == null)
            return null;
        var before = errors.Count;
        // Without a sequencer file beside the tree there is nothing to compare with, so the name
        // check is skipped and the tree only has to convert and decode.
        var known = SiblingSequences(file);
        if (known != null)
            CheckTree(file, converter.Lines, "rule", BehaviourTreeBuilder.LoadYaml(asset).Rule, known);
        EngineObject.DestroyImmediate(asset);
        return errors.Count > before ? null : new CompiledObject(bundle, name, BehaviourText.Kind, data, file);
    }

    /// <summary>
    /// Walks the tree depth first, growing the path as the converter does, for example
    /// "rule.children[0].children[2].fields". A node with null children is a leaf.
    /// </summary>
    private void CheckTree(string file, LineMap lines, string where, NodeYamlRepresentation node, HashSet<string> known)
    {
        CheckNames(file, lines, where + ".fields", node.Parameter, known);
        var children = node.Children ?? [];
        for (var i = 0; i < children.Length; i++)
            CheckTree(file, lines, $"{where}.children[{i}]", children[i], known);
    }

    private void CheckNames(string file, LineMap lines, string where, object record, HashSet<string> known)
    {
        // SequenceReferences yields only filled-in names without "%%", so an empty field or a
        // board reference raises no mistake.
        foreach (var (field, name) in SequenceReferences.Of(record))
            if (!known.Contains(name))
                errors.Add(
                    new ContentError(file, lines.LineOf(where + "." + field), $"no sequence {name} for {field}")
                );
    }

    private void CheckMotion(
        string file,
        LineMap lines,
        string where,
        object record,
        string character,
        HashSet<string> motions
    )
    {
        // An empty state name is left alone; only a name that is given must exist in the motion
        // set.
        if (motions != null && record is AnimationEventParameter { stateName: { Length: > 0 } motion })
            if (!motions.Contains(motion))
                errors.Add(
                    new ContentError(
                        file,
                        lines.LineOf(where + ".stateName"),
                        $"no motion {motion} in {CharacterMotions.SetFile(character)} for stateName"
                    )
                );
    }

    // A hit volume without its attack row hits with the defaults of no attack, and its attack shows no name.
    private void CheckAttack(string file, LineMap lines, string where, object record)
    {
        if (record is not CreateImpactEventParameter impact)
            return;
        // When attackMasterId is not written at all, the lookup climbs to the line of the event's
        // fields, or of the event itself if it has none.
        var line = lines.LineOf(where + ".attackMasterId");
        var id = impact.attackMasterId;
        // The first fault that applies is the only one reported. Zero is tested first so that an
        // id left out reads as missing and not as an unknown row, and the name table is asked only
        // about attacks that exist.
        var fault =
            id == 0 ? "CreateImpactEvent names no attack row (attackMasterId)"
            : !tables.Has(AttackTable, id) ? $"attackMasterId {id}: {AttackTable} has no row with that id"
            : !tables.Has(AttackNameTable, id) ? $"attackMasterId {id}: {AttackNameTable} has no name for that attack"
            : null;
        if (fault != null)
            errors.Add(new ContentError(file, line, fault));
    }

    /// <summary>The sequence names of the character's sequences beside a tree, or none when it has no such file.</summary>
    private HashSet<string> SiblingSequences(string file)
    {
        // Swaps the ending, so "x/ch101.ai.yaml" looks for "x/ch101.sequencer.yaml" under the
        // content folder.
        var sibling = Path.Combine(content, file[..^TreeEnding.Length] + SequencerEnding);
        if (!File.Exists(sibling))
            return null;
        var stream = new YamlStream();
        using (var reader = new StreamReader(sibling))
            stream.Load(reader);
        // Only the keys under sequences are read; the events are checked when that file itself is
        // compiled.
        var sequences = ((YamlMappingNode)stream.Documents[0].RootNode).Children[new YamlScalarNode("sequences")];
        return ((YamlMappingNode)sequences)
            .Children.Keys.Select(k => ((YamlScalarNode)k).Value)
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// The converter throws at its first shape mistake, so a file reports at most one of them per
    /// compile, and null tells the caller to stop.
    /// </summary>
    private byte[] Convert(string file, Func<JsonObject> convert)
    {
        try
        {
            return Encoding.UTF8.GetBytes(convert().ToJsonString());
        }
        catch (BattleTextMistake mistake)
        {
            errors.Add(new ContentError(file, mistake.Line, mistake.Message));
            return null;
        }
    }

    private T Decode<T>(string file, LineMap lines, Func<T> decode)
        where T : class
    {
        try
        {
            return decode();
        }
        catch (BattleTextException mistake)
        {
            // The decoder knows only the value's path in the JSON, which the line map turns back
            // into a line of the YAML.
            errors.Add(new ContentError(file, lines.LineOf(mistake.Where), mistake.Message));
        }
        catch (InvalidOperationException mistake)
        {
            errors.Add(new ContentError(file, 0, mistake.Message));
        }
        return null;
    }
}
