using ContentCompiler.Build;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Checks;

/// <summary>
/// Sounds named by content: a view's bank names must be banks of the content, and the sound keys that sequence events
/// and data assets play must be keys of some bank, since the owner's banks are only known when the game runs.
/// </summary>
public sealed class SoundKeys(string content)
{
    private const string BankExtension = ".bank";
    private const string ClassKey = "class";
    private const string FieldsKey = "fields";
    private const char ParameterMark = '$';

    // The bank-name lists of views and the folder their banks load from.
    private static readonly Dictionary<string, string> BankLists = new(StringComparer.Ordinal)
    {
        ["bankNames"] = "system_bank",
        ["voiceScenarioBankNames"] = "voice_scenario_bank",
    };

    // The records whose fields hold a sound key, and those fields.
    private static readonly Dictionary<string, string[]> KeyFields = new(StringComparer.Ordinal)
    {
        ["SoundEvent2"] = ["key"],
        ["VoiceEvent2"] = ["key"],
        ["FaSoundEvent"] = ["key"],
        ["CreateImpactEvent"] = ["hitReactionClipName", "destroySkillSe"],
    };

    private readonly Lock gate = new();
    private HashSet<string> banks;
    private HashSet<string> keys;

    public void Check(string file, YamlMappingNode root, List<ContentError> errors)
    {
        Load();
        if (root.Children.TryGetValue(new YamlScalarNode(ClassKey), out var type) && type is YamlScalarNode name)
            if (root.Children.TryGetValue(new YamlScalarNode(FieldsKey), out var fields))
                CheckRecord(file, name.Value ?? "", fields, errors);
        Walk(file, root, errors);
    }

    private void Walk(string file, YamlNode node, List<ContentError> errors)
    {
        if (node is YamlSequenceNode sequence)
        {
            foreach (var item in sequence.Children)
                Walk(file, item, errors);
            return;
        }
        if (node is not YamlMappingNode mapping)
            return;
        foreach (var (key, value) in mapping.Children)
        {
            if (key is not YamlScalarNode { Value: { } name })
                continue;
            if (BankLists.TryGetValue(name, out var folder) && value is YamlSequenceNode list)
                CheckBanks(file, folder, list, errors);
            else
                CheckRecord(file, name, value, errors);
            Walk(file, value, errors);
        }
    }

    private void CheckBanks(string file, string folder, YamlSequenceNode list, List<ContentError> errors)
    {
        foreach (var item in list.Children.OfType<YamlScalarNode>())
        {
            var bank = $"{folder}/{item.Value}/{item.Value}_bank";
            if (!banks.Contains(bank))
                errors.Add(
                    new ContentError(
                        file,
                        (int)item.Start.Line,
                        $"no bank {item.Value}: {bank}{BankExtension} is missing"
                    )
                );
        }
    }

    private void CheckRecord(string file, string record, YamlNode fields, List<ContentError> errors)
    {
        if (!KeyFields.TryGetValue(record, out var names) || fields is not YamlMappingNode mapping)
            return;
        foreach (var field in names)
            if (mapping.Children.TryGetValue(new YamlScalarNode(field), out var value))
                if (
                    value is YamlScalarNode { Value: { Length: > 0 } key } scalar
                    && key[0] != ParameterMark
                    && !keys.Contains(key)
                )
                    errors.Add(
                        new ContentError(file, (int)scalar.Start.Line, $"{field} {key}: no sound bank has that key")
                    );
    }

    /// <summary>
    /// Reads every bank of the content by its path without extension, and every key they hold, unless they are read
    /// already. Templates are checked on several threads at once: the first reads the banks while the others wait,
    /// and all see them whole; a build may read them ahead, beside other work.
    /// </summary>
    public void Load()
    {
        lock (gate)
            if (banks == null)
                Read();
    }

    private void Read()
    {
        var banks = new HashSet<string>(StringComparer.Ordinal);
        keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(content, "*" + BankExtension, SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(content, path).Replace('\\', '/');
            banks.Add(relative[..^BankExtension.Length]);
            try
            {
                foreach (var line in SoundBankLines.Parse(File.ReadAllText(path)))
                    keys.Add(line.key);
            }
            catch (FormatException)
            {
                // The bank's own compilation reports it with its file; its keys are left out here.
                continue;
            }
        }
        this.banks = banks;
    }
}
