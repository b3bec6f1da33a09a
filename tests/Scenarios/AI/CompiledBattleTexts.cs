using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

namespace Scenarios.AI;

/// <summary>
/// The characters' and the weapons' sequences and the behaviour trees as the content build made them, read through
/// the game's own readers.
/// </summary>
public sealed class CompiledBattleTexts
{
    private static readonly string[] Prefixes = ["characters_params_", "vek_"];

    private readonly Dictionary<string, byte[]> sequences = [];
    private readonly Dictionary<string, byte[]> trees = [];

    public CompiledBattleTexts(string builtContent)
    {
        var folder = Path.Combine(builtContent, "streaming", "bundles");
        foreach (
            var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            if (!Prefixes.Any(prefix => Path.GetFileName(file).StartsWith(prefix, StringComparison.Ordinal)))
                continue;
            foreach (var entry in BundleArchive.Read(File.ReadAllBytes(file)) ?? [])
                if (entry.kind == SequencerText.Kind)
                    sequences[entry.name] = entry.data;
                else if (entry.kind == BehaviourText.Kind)
                    trees[entry.name] = entry.data;
        }
    }

    /// <summary>A character's (or a weapon's) sequences with their events made, as the sequence loader leaves them.</summary>
    public SequencerDataFormat Sequences(string model)
    {
        var definition = SequencerText.Decode(model, sequences[model + ".sequencer"]);
        Exception failure = null;
        SequencerEventFactory.Instantiate(definition, model, () => { }, e => failure = e);
        return failure == null ? definition : throw failure;
    }

    public RootNodeYamlRepresentation Tree(string model) =>
        BehaviourTreeBuilder.LoadYaml(BehaviourText.Decode(model, trees[model + ".ai"]));
}
