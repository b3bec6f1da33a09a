using ContentCompiler.Tests.Tables;

namespace ContentCompiler.Tests.World;

/// <summary>
/// Every hero and enemy of the sample world has, in the banks its row names, each key that the battle plays from
/// them by name. A key a bank lacks plays nothing and logs a warning each time, so a run of the quests would be silent
/// where a footstep, a fall or a call belongs. A hero's voice is its own battle bank merged over the shared one, so a
/// key either of them has is there; its sound bank is its own bank merged over the overwrite bank, if any. A
/// supporter says its talk lines in the voice of its supporter banks, merged the same way.
/// </summary>
public sealed class SampleWorldSoundTests
{
    // What the battle plays from a hero's sound bank: the full-charge chime and the charging hum, footsteps, being
    // thrown back and falling, poison, and breaking an enemy's charge.
    private static readonly string[] HeroSounds =
    [
        "full_charged",
        "charging",
        "run",
        "knockback",
        "down",
        "slip_damage",
        "charge_counter_hit",
    ];

    // What the battle plays from a hero's voice: the quest's and areas' calls, the charge, the special art and VEK
    // taps, being hurt, thrown back and blown off, rising again, a member stepping in, a miss into a wall, a fall,
    // retiring, retrying and going on.
    private static readonly string[] HeroVoices =
    [
        "quest_start",
        "area_start_good",
        "area_start_bad",
        "area_clear_good",
        "area_clear_bad",
        "quest_clear_good",
        "quest_clear_bad",
        "boss_start_notorious",
        "charge_max",
        "fa_available",
        "fa_tap",
        "vek_tap",
        "damaged_normal",
        "damaged_knockback",
        "damaged_blowoff",
        "no_problem",
        "chara_change_good",
        "chara_change_bad",
        "chara_change_death",
        "miss_01",
        "die",
        "retire",
        "retry",
        "quest_continue",
    ];

    // What the battle plays from an enemy's sound bank and voice.
    private static readonly string[] EnemySounds =
    [
        "dead",
        "disappear",
        "knockback",
        "down",
        "slip_damage",
        "charge_counter_hit",
    ];

    private static readonly string[] EnemyVoices = ["scream"];

    [Fact]
    public void Every_hero_has_the_sounds_and_voices_the_battle_plays()
    {
        var rows = Rows("Characters/Character.csv");
        Assert.NotEmpty(rows);
        var missing = rows.SelectMany(row =>
                Lacking(row, HeroSounds, CharaKeys(row["chara_bank_name"], row["chara_bank_name_overwrite"]), "sound")
                    .Concat(
                        Lacking(
                            row,
                            HeroVoices,
                            VoiceKeys(row["voice_bank_name"], row["voice_bank_name_overwrite"]),
                            "voice"
                        )
                    )
            )
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_enemy_has_the_sounds_and_voices_the_battle_plays()
    {
        var rows = Rows("Enemies/Enemy.csv");
        Assert.NotEmpty(rows);
        var missing = rows.SelectMany(row =>
                Lacking(
                        row,
                        EnemySounds,
                        CharaKeys(
                            row["chara_bank_name"],
                            row["chara_bank_name_overwrite_1"],
                            row["chara_bank_name_overwrite_2"]
                        ),
                        "sound"
                    )
                    .Concat(Lacking(row, EnemyVoices, VoiceKeys(row["voice_bank_name"], ""), "voice"))
            )
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_supporter_line_has_its_voice_in_the_supporter_banks_of_its_group()
    {
        var heroes = Rows("Characters/Character.csv");
        var lines = Rows("Triggers/SupporterTalk.csv");
        Assert.NotEmpty(lines);
        var missing = lines
            .SelectMany(line =>
                heroes
                    .Where(hero => hero["master_character_group_id"] == line["master_character_group_id"])
                    .Where(hero => line["character_id"] is "0" || line["character_id"] == hero["id"])
                    .Where(hero =>
                        !Keys(SupporterBanks(hero["voice_bank_name"], hero["voice_bank_name_overwrite"]))
                            .Contains(line["voice_key"])
                    )
                    .Select(hero => $"character {hero["id"]}: no supporter voice \"{line["voice_key"]}\"")
            )
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_bank_without_a_played_key_is_found()
    {
        var keys = new HashSet<string>(SoundBankLines.Parse("full_charged full_charged\nrun run").Select(l => l.key));
        var row = new Dictionary<string, string> { ["id"] = "9" };
        Assert.Equal(
            ["row 9: no sound charging", "row 9: no sound knockback"],
            Lacking(row, ["full_charged", "charging", "run", "knockback"], keys, "sound")
        );
    }

    private static IEnumerable<string> Lacking(
        Dictionary<string, string> row,
        IEnumerable<string> wanted,
        HashSet<string> keys,
        string what
    ) => wanted.Where(key => !keys.Contains(key)).Select(key => $"row {row["id"]}: no {what} {key}");

    // The keys of a sound bank and its overwrite banks; a row without a bank has none.
    private static HashSet<string> CharaKeys(params string[] names) =>
        Keys(names.Where(name => name != "").Select(name => Path.Combine("chara_bank", name, name + "_charabank")));

    // The keys of the battle voice bank (the shared one when the name is empty) and of the overwrite bank.
    private static HashSet<string> VoiceKeys(string name, string overwrite)
    {
        var banks = new List<string> { Path.Combine("voice_bank", name + "_battle", name + "_battle_voicebank") };
        if (overwrite != "")
            banks.Add(Path.Combine("voice_bank", overwrite + "_battle", overwrite + "_battle_voicebank"));
        return Keys(banks);
    }

    private static List<string> SupporterBanks(string name, string overwrite)
    {
        var banks = new List<string> { Path.Combine("voice_bank", name + "_supporter", name + "_supporter_voicebank") };
        if (overwrite != "")
            banks.Add(Path.Combine("voice_bank", overwrite + "_supporter", overwrite + "_supporter_voicebank"));
        return banks;
    }

    private static HashSet<string> Keys(IEnumerable<string> banks)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bank in banks)
        {
            var file = Path.Combine(TableSources.RepositoryRoot, "content", bank + ".bank");
            Assert.True(File.Exists(file), $"{bank}.bank is missing");
            foreach (var line in SoundBankLines.Parse(File.ReadAllText(file)))
                keys.Add(line.key);
        }
        return keys;
    }

    // The sample tables quote no cells, so a plain split reads them.
    private static List<Dictionary<string, string>> Rows(string table)
    {
        var lines = File.ReadAllLines(Path.Combine(TableSources.RepositoryTables, table))
            .Where(line => line != "" && !line.StartsWith('#'))
            .ToList();
        var header = lines[0].Split(',');
        return lines
            .Skip(1)
            .Select(line => line.Split(','))
            .Select(cells => header.Select((column, i) => (column, cell: i < cells.Length ? cells[i] : "")))
            .Select(pairs => pairs.ToDictionary(pair => pair.column, pair => pair.cell))
            .ToList();
    }
}
