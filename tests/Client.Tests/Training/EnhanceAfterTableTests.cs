/*
 * Grows one unit at a time with the server's code and compares the level and stats that the
 * client's view models show for it. Each test takes one master row per rarity, reads its curve and
 * cap, and for each step from Pairs puts a fresh unit in the store, reads the preview, grows a
 * copy, stores that copy as a server response and loads the unit again. Compare collects
 * differences instead of failing, and Verdict must be called last to turn them into a test result.
 * The server side reads the Shipped catalogue, the client side the tables opened in the
 * constructor.
 */
using Client.Tests.Data;
using Client.Tests.Support;
using Nemor;
using Nemor.ViewModel;
using Server.Master;
using Server.Training;
using Catalogue = Server.Master.Catalogue;
using Materials = Server.Training.Materials;

namespace Client.Tests.Training;

/// <summary>
/// The three figures an enhancement shows of its target afterwards must be one: the preview (the target with the
/// chosen experience added, on the client), the result overlay's after side (the target as the server grew it and
/// the store took it back), and the unit on the screen once the result is closed (read again from the store). For
/// the shipped tables, every rarity's curve is walked pair by pair, from each level to each higher one, for a
/// weapon, a gear and a character of that rarity (unbroken and fully broken), and the level and the eight stats are
/// compared.
/// </summary>
public sealed class EnhanceAfterTableTests : UnitsFixture
{
    /// <summary>
    /// One id serves all the pairs: each round overwrites the same store entry, so nothing grown in
    /// the round before carries over.
    /// </summary>
    private const uint Target = 1;

    /// <summary>
    /// Static, so the tables are read once, although xUnit builds a new instance of the class for
    /// each test.
    /// </summary>
    private static readonly Catalogue Shipped = Catalogue.Load(
        Path.Combine(RepositoryFolder.Root(), "content", "tables")
    );

    /// <summary>
    /// Starts empty for each test, since each one gets its own instance.
    /// </summary>
    private readonly List<string> mismatches = [];
    /// <summary>
    /// Counts calls to Compare, so a character pair counts twice, once for its base stats and once
    /// for its rates.
    /// </summary>
    private int pairs;

    public EnhanceAfterTableTests()
    {
        // Must come before the tables are opened, as it would otherwise clear them too. It keeps
        // other rows from mixing with the shipped ones.
        MasterTables.Clear();
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterVEK>("VEK"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterVEKRarity>("VEKRarity"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterVEKLevel>("VEKLevel"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterGear>("Gear"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterGearRarity>("GearRarity"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterGearLevel>("GearLevel"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterPersonalSkill>("PersonalSkill"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterPersonalSkillAddLevel>("PersonalSkillAddLevel"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterSkillOption>("SkillOption"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterCharacter>("Character"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterCharacterRarity>("CharacterRarity"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterCharacterParameter>("CharacterParameter"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterCharacterLevel>("CharacterLevel"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterCharacterForceAbility>("CharacterForceAbility"));
        MasterTables.PutOpen(SampleGrowthTests.Open<MasterModel>("Model"));
        MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);
    }

    [Fact]
    public void A_weapon_shows_one_after_in_its_preview_its_result_and_its_unit_for_every_level_pair()
    {
        foreach (
            var master in FirstOfEachRarity("VEK", "master_vek_rarity_id", row => row.Text("category") == "NORMAL")
        )
        {
            var rarity = Materials.Find(Shipped, "VEKRarity", master.UInt("master_vek_rarity_id"))!;
            // A weapon's curve id stands in its own row, while the cap comes from its rarity row.
            var curve = Curve("VEKLevel", "vek_level", master.UInt("master_vek_level_id"));
            var max = rarity.Int("max_vek_level");
            foreach (var (from, to, gain) in Pairs(curve, max))
            {
                // Experience starts exactly on the threshold of the starting level, so the gain
                // from Pairs lands exactly on the threshold of the level aimed at.
                var stored = new VEKStruct
                {
                    id = Target,
                    player_id = Me,
                    master_vek_id = master.UInt("id"),
                    level = from,
                    exp = curve[from],
                    amount = 1,
                };
                store.veks[Target] = CreateVek(stored);
                // The preview adds the gain to what the store holds, so it must be read before the
                // response is stored; afterwards the gain would be counted a second time.
                var preview = new VEK();
                preview.Initialize(Target, gain);
                // Growth writes into the object it is given, so it works on a copy and the
                // starting unit keeps its level and experience.
                var grown = Copy(stored);
                VekReinforce.Grow(Shipped, grown, master, max, gain);
                // Only the target changes: the lists of deleted and updated weapons are empty, so
                // no material is used up here.
                var response = new VEKReinforceSuccessResponsePayload
                {
                    data = new VEKReinforceDataStruct
                    {
                        player = store.player,
                        vek = grown,
                        delete_vek_ids = [],
                        update_vek_amounts = [],
                    },
                };
                // A null return means that the store took the answer without an error; anything
                // else stops the test at once, unlike a mismatch.
                Assert.Null(store.StoreVEKReinforceSuccessResponsePayload(response));
                // Loaded after storing, so the figures come from the server's grown weapon as the
                // store now holds it. The result goes through the overlay's conversion and the
                // unit below is read directly, which lets the comparison catch a difference
                // between the two.
                var result = EnhanceResultViewModelExtension.ToParam(TrainingEnhanceVEKFlow.Load(Target));
                var unit = TrainingEnhanceVEKFlow.Load(Target);
                Compare(
                    $"weapon {master.UInt("id")} Lv {from} → {to}",
                    Side(preview.level, preview.status.statusList),
                    Side(result.level, result.statusList),
                    Side(unit.level, unit.status.statusList),
                    grown.level
                );
            }
        }
        Verdict();
    }

    [Fact]
    public void A_gear_shows_one_after_in_its_preview_its_result_and_its_unit_for_every_level_pair()
    {
        foreach (
            var master in FirstOfEachRarity("Gear", "master_gear_rarity_id", row =>
                row.Text("category") == nameof(GearCategory.normal)
            )
        )
        {
            var rarity = Materials.Find(Shipped, "GearRarity", master.UInt("master_gear_rarity_id"))!;
            // As with weapons, the curve id is in the gear's own row and the cap in its rarity
            // row.
            var curve = Curve("GearLevel", "gear_level", master.UInt("master_gear_level_id"));
            var max = rarity.Int("max_gear_level");
            foreach (var (from, to, gain) in Pairs(curve, max))
            {
                var stored = new GearStruct
                {
                    id = Target,
                    player_id = Me,
                    master_gear_id = master.UInt("id"),
                    level = from,
                    exp = curve[from],
                    amount = 1,
                };
                store.gears[Target] = CreateGear(stored);
                var preview = new Gear();
                // Read while the store still holds the gear at its starting level, for the same
                // reason as the weapon preview.
                preview.InitializeForReinforcePrediction(Target, gain, 0);
                var grown = Copy(stored);
                // The server's level after this call is what all three client sides are measured
                // against.
                GearLevels.AddExperience(Shipped, grown, master, max, gain);
                var response = new GearReinforceSuccessResponsePayload
                {
                    data = new GearReinforceDataStruct
                    {
                        player = store.player,
                        gear = grown,
                        delete_gear_ids = [],
                        update_gear_amounts = [],
                    },
                };
                Assert.Null(store.StoreGearReinforceSuccessResponsePayload(response));
                var result = EnhanceResultViewModelExtension.ToParam(TrainingEnhanceGearFlow.Load(Target));
                var unit = TrainingEnhanceGearFlow.Load(Target);
                Compare(
                    $"gear {master.UInt("id")} Lv {from} → {to}",
                    Side(preview.level, preview.status.statusList),
                    Side(result.level, result.statusList),
                    Side(unit.level, unit.status.statusList),
                    grown.level
                );
            }
        }
        Verdict();
    }

    [Fact]
    public void A_character_shows_one_after_in_its_preview_its_result_and_its_unit_for_every_level_pair()
    {
        foreach (var master in FirstOfEachRarity("Character", "master_character_rarity_id", _ => true))
        {
            var rarity = Materials.Find(Shipped, "CharacterRarity", master.UInt("master_character_rarity_id"))!;
            // Unlike weapons and gears, a character finds its curve through its rarity row.
            var curve = Curve("CharacterLevel", "character_level", rarity.UInt("master_character_level_id"));
            // Unbroken, and with every limit break its rarity allows, which raises the cap.
            foreach (var breaks in new[] { 0, rarity.Int("limit_break_count") })
            foreach (
                var (from, to, gain) in Pairs(
                    curve,
                    rarity.Int("max_character_level") + CharacterTables.LevelsPerBreak * breaks
                )
            )
            {
                // The limit break count must be the one used for the cap given to Pairs; otherwise
                // client and server would stop at a different level from the one the pairs were
                // built for.
                var stored = new CharacterStruct
                {
                    id = Target,
                    player_id = Me,
                    master_character_id = master.UInt("id"),
                    level = from,
                    exp = curve[from],
                    limit_break_count = breaks,
                };
                store.characters[Target] = CreateCharacter(stored);
                var preview = new Character();
                preview.InitializeWithAddtionalExpSpecified(Target, gain);
                var grown = Copy(stored);
                // The tables are built from the copy while it is still at its starting level, and
                // the same copy is then grown.
                CharacterGrowth.AddExperience(new CharacterTables(Shipped, grown), grown, gain);
                var response = new CharacterReinforceSuccessResponsePayload
                {
                    data = new CharacterReinforceDataStruct { character = grown, items = [] },
                };
                Assert.Null(store.StoreCharacterReinforceSuccessResponsePayload(response));
                var result = EnhanceResultViewModelExtension.ToParam(TrainingEnhanceCharacterMainState.Current(Target));
                var unit = TrainingEnhanceCharacterMainState.Current(Target);
                var name = $"character {master.UInt("id")} with {breaks} breaks Lv {from} → {to}";
                // The preview is converted in the same way as the result, so that its base stats
                // and rates come as the same two lists.
                var previewSide = EnhanceResultViewModelExtension.ToParam(preview);
                // The character's screen shows the base stats and the rates: both are compared.
                Compare(
                    name,
                    Side(preview.level, previewSide.statusList),
                    Side(result.level, result.statusList),
                    Side(unit.level, unit.baseStatusList),
                    grown.level
                );
                // On the loaded character, statusList holds the rates and baseStatusList the base
                // stats, whereas the converted sides name them statusPerList and statusList. A
                // separate comparison with its own name shows which of the two differs.
                Compare(
                    name + " (rates)",
                    Side(preview.level, Rates(previewSide.statusPerList)),
                    Side(result.level, Rates(result.statusPerList)),
                    Side(unit.level, Rates(unit.statusList)),
                    grown.level
                );
            }
        }
        Verdict();
    }

    /// <summary>For each rarity, the first row of the kind in table order that can be enhanced.</summary>
    private static IEnumerable<Row> FirstOfEachRarity(string table, string rarityColumn, Func<Row, bool> usable) =>
        Shipped.Rows(table).Where(usable).GroupBy(row => row.UInt(rarityColumn)).Select(group => group.First());

    /// <summary>The experience each level of a curve needs, by level.</summary>
    private static Dictionary<int, int> Curve(string table, string levelColumn, uint id) =>
        Shipped
            .Rows(table)
            .Where(row => row.UInt("id") == id)
            .ToDictionary(row => row.Int(levelColumn), row => row.Int("necessary_exp"));

    /// <summary>
    /// Every pair of levels of the curve up to the cap, from a level's own threshold to exactly the next one's, and
    /// from each level past the cap.
    /// </summary>
    private static IEnumerable<(int from, int to, int gain)> Pairs(Dictionary<int, int> curve, int max)
    {
        // The curve is indexed at both ends below, so a missing level is reported here with a
        // clear message. As this is an iterator, the check runs when the loop starts, not when
        // Pairs is called.
        Assert.True(curve.ContainsKey(1) && curve.ContainsKey(max), $"the curve holds levels 1 to {max}");
        // A cap of 3 gives five steps: 1 to 2, 1 to 3, 1 past the cap, 2 to 3 and 2 past the cap.
        // A cap of 1 gives none.
        for (var from = 1; from < max; from++)
        {
            // Thresholds are totals counted from the start of the curve, so the gain is their
            // difference: with 100 at one level and 450 at a higher one, it is 350.
            for (var to = from + 1; to <= max; to++)
                yield return (from, to, curve[to] - curve[from]);
            // Overshoots the cap's threshold by a million, to check that the preview stops at the
            // same level as the server and shows the same stats.
            yield return (from, max, curve[max] - curve[from] + 1_000_000);
        }
    }

    private static (int level, int[] stats) Side(int level, int[] stats) => (level, stats);

    /// <summary>
    /// Turns each rate into whole hundredths, so 12.5 becomes 1250, and compares integers; tiny
    /// float differences then do not count as mismatches.
    /// </summary>
    private static int[] Rates(float[] rates) => [.. rates.Select(rate => (int)MathF.Round(rate * 100f))];

    /// <summary>
    /// The stored level is the server's and must match all three sides. The stats have no server
    /// figure here, so they are compared with each other: preview with result and result with unit,
    /// which also covers preview with unit. The target level of the pair appears only in the name.
    /// </summary>
    private void Compare(
        string name,
        (int level, int[] stats) preview,
        (int level, int[] stats) result,
        (int level, int[] stats) unit,
        int stored
    )
    {
        // Counted before the check, so that matching pairs count as well.
        pairs++;
        if (
            preview.level == stored
            && result.level == stored
            && unit.level == stored
            && preview.stats.SequenceEqual(result.stats)
            && result.stats.SequenceEqual(unit.stats)
        )
            return;
        mismatches.Add(
            $"{name}: stored Lv {stored}; preview Lv {preview.level} [{string.Join(' ', preview.stats)}], "
                + $"result Lv {result.level} [{string.Join(' ', result.stats)}], "
                + $"unit Lv {unit.level} [{string.Join(' ', unit.stats)}]"
        );
    }

    /// <summary>
    /// Ends each test, after all its pairs have been compared.
    /// </summary>
    private void Verdict()
    {
        // Without this, a filter or table that yields no rows would let the test pass with nothing
        // compared.
        Assert.True(pairs > 0, "the shipped tables give level pairs to compare");
        // The message gives the full number of mismatches but lists only the first 20, to stay
        // readable.
        Assert.True(
            mismatches.Count == 0,
            $"{mismatches.Count} of {pairs} level pairs differ:\n" + string.Join('\n', mismatches.Take(20))
        );
    }

    /// <summary>
    /// Copies just the fields the weapon test sets. A field added to the starting weapon must be
    /// added here too, or the server would grow a different weapon from the one previewed.
    /// </summary>
    private static VEKStruct Copy(VEKStruct vek) =>
        new()
        {
            id = vek.id,
            player_id = vek.player_id,
            master_vek_id = vek.master_vek_id,
            level = vek.level,
            exp = vek.exp,
            amount = vek.amount,
        };

    /// <summary>
    /// The same rule holds for the fields of the gear test.
    /// </summary>
    private static GearStruct Copy(GearStruct gear) =>
        new()
        {
            id = gear.id,
            player_id = gear.player_id,
            master_gear_id = gear.master_gear_id,
            level = gear.level,
            exp = gear.exp,
            amount = gear.amount,
        };

    /// <summary>
    /// Carries the limit break count where the other two carry an amount; the server's character
    /// tables are built from this copy, so it must match the stored character.
    /// </summary>
    private static CharacterStruct Copy(CharacterStruct character) =>
        new()
        {
            id = character.id,
            player_id = character.player_id,
            master_character_id = character.master_character_id,
            level = character.level,
            exp = character.exp,
            limit_break_count = character.limit_break_count,
        };
}
