/*
 * Tests the checks that look across rows and tables once the cells themselves have been read:
 * references, unset values, level curves and price steps. A test adds rows to its sources or
 * removes some, compiles the folder, and expects an error at a certain file and line. The line
 * usually comes from Append, so expectations follow the sources as they grow. Private helpers
 * write the long rows and leave open the one or two cells a test varies. Neighbouring rows that
 * are in order are checked too, to catch checks that report too much.
 */
using ContentCompiler.Tables;
using Contracts.MasterData;

namespace ContentCompiler.Tests.Tables;

/// <summary>Rows whose faults the types cannot catch: dangling references and zeros that break play.</summary>
public sealed class TableChecksTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each test case, so rows added by one case are not seen by the
    /// next.
    /// </summary>
    private readonly TableSources sources = new();

    /// <summary>
    /// A row may cause other faults besides the one listed, since the test looks for a match among
    /// the errors. The day 8 in the login bonus case depends on the rows already in the sources, so
    /// editing that table can change the expected text.
    /// </summary>
    public static TheoryData<string, string, string> Faults =>
        new()
        {
            // table, appended row, what the fault says
            { "VEK", Vek(rarity: 9), "master_vek_rarity_id 9 names no VEKRarity row" },
            { "CommonReward", "1,1,ITEM,999,0,1", "the ITEM reward's value 999 names no Item row" },
            { "CommonReward", "1,1,,0,0,1", "type is not set" },
            { "SkillOption", SkillOption(probability: ""), "probability is not set" },
            { "Event", Event(week: ""), "week is not set" },
            { "Campaign", "1,,0,10000,,10000,,,,", "vek_reinforce_price_ratio is not set" },
            { "AttackData", Attack(damageFactor: "0"), "damage_factor must be above 0" },
            { "AttackData", Attack(damageFactor: "1", shake: ""), "shake_level is not set" },
            { "Quest", "0,1,5,MAIN,BATTLE,q,,,,NONE,,false,0,,0,", "clear_condition_type" },
            { "LoginBonusLapDetail", "99,2,3,1,,", "day_count 3 stands where day 8 of layout 2 belongs" },
            { "Stage", "1,77,1,0,", "master_quest_id 77 names no Quest row" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_row_that_breaks_play_is_reported_at_its_line(string table, string row, string fault)
    {
        // Append returns the line on which its row landed, and the fault must be reported at that
        // line.
        int line = sources.Append(table, row);

        TableBuild build = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial);

        AssertReported(build.Errors, table, line, message => message.Contains(fault, StringComparison.Ordinal));
        Assert.Empty(build.Tables);
    }

    [Fact]
    public void An_enemy_is_checked_for_its_zero_defaults_and_the_levels_it_is_placed_at()
    {
        int enemy = sources.Append("Enemy", EnemyRow(deadCutin: "", scale: "1"));
        // The two parameter rows set the enemy's level range to 10 to 30. The quest and stage rows
        // added next give the placed enemies something to refer to.
        sources.Append("EnemyParameter", "1,10,100,10,10,10,10,10", "1,30,300,30,30,30,30,30");
        sources.Append("Quest", "0,1,5,MAIN,BATTLE,q,,,KILL_ENEMY,NONE,,false,0,,0,");
        sources.Append("Stage", "1,5,1,0,");
        // Append returns the line of the first row given to it, at level 31; the row at level 20
        // is on the line after.
        int outside = sources.Append(
            "StageEnemy",
            "5,1,1,1,1,1,0,1,,31,0,0,0,false,0,0,0,true",
            "5,1,2,1,1,1,0,1,,20,0,0,0,false,0,0,0,true"
        );

        var errors = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial).Errors;

        AssertReported(errors, "Enemy", enemy, message =>
            message.StartsWith("dead_cutin_type is not set", StringComparison.Ordinal)
        );
        AssertReported(errors, "StageEnemy", outside, message =>
            message.Contains("level 31: its EnemyParameter rows cover 10 to 30", StringComparison.Ordinal)
        );
        // Level 20 has no parameter row of its own but lies between 10 and 30, so it must pass:
        // the range counts, not an exact match.
        Assert.DoesNotContain(errors, e => e.File == sources.FileOf("StageEnemy") && e.Line == outside + 1);
    }

    [Fact]
    public void A_zero_damage_rate_makes_an_enemy_immune_and_is_reported()
    {
        // Sets the fourth of the eleven damage rates to 0. The scales and the two cells after them
        // form a run of just seven ones, so the pattern can't match there. If EnemyRow changed and
        // the pattern no longer matched, the row would stay valid and the assertion would fail.
        string row = EnemyRow(deadCutin: "DOWN", scale: "1")
            .Replace(",1,1,1,1,1,1,1,1,1,1,1,", ",1,1,1,0,1,1,1,1,1,1,1,", StringComparison.Ordinal);
        int line = sources.Append("Enemy", row);

        var errors = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial).Errors;

        // Single also shows that the row has no other fault, which is why the cut-in is set to
        // DOWN here.
        Assert.Equal(
            "resist_attributes_water is not set; its zero default breaks play",
            Assert.Single(errors, e => e.File == sources.FileOf("Enemy") && e.Line == line).Message
        );
    }

    [Fact]
    public void A_character_needs_a_force_ability_for_each_limit_break_and_a_curve_up_to_its_cap()
    {
        // Character 901 gets ability rows for levels 1 to 3, while its rarity 1 calls for levels
        // up to 5, so 4 and 5 are reported together in one message.
        int character = sources.Append("Character", sources.Row("Character", "id=901", "master_character_rarity_id=1"));
        sources.Append(
            "CharacterForceAbility",
            [
                .. new[] { 1, 2, 3 }.Select(l =>
                    sources.Row("CharacterForceAbility", "master_character_id=901", $"level={l}")
                ),
            ]
        );
        // This rarity is checked although the test's character doesn't use it. The cap in the
        // expected message, 110, is above max_character_level 90, so the check doesn't compare the
        // curve with that cell alone.
        int rarity = sources.Append(
            "CharacterRarity",
            sources.Row(
                "CharacterRarity",
                "id=6",
                "master_character_level_id=1",
                "max_character_level=90",
                "limit_break_count=4"
            )
        );

        var errors = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial).Errors;

        AssertReported(errors, "Character", character, message =>
            message == "character 901 lacks force ability rows of level 4, 5"
        );
        AssertReported(errors, "CharacterRarity", rarity, message =>
            message.Contains("curve 1 stops at level 80, below the cap 110", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_character_needs_a_limit_break_group_and_a_seal_for_it()
    {
        // The two characters fail at different steps: group 98 has no limit-break row at all,
        // while group 97 gets one below, numbered 99, that no item serves.
        int groupless = sources.Append(
            "Character",
            sources.Row("Character", "id=901", "master_character_group_id=98", "master_character_rarity_id=3")
        );
        sources.Append(
            "CharacterLimitBreakGroup",
            sources.Row(
                "CharacterLimitBreakGroup",
                "id=99",
                "master_character_group_id=97",
                "master_character_rarity_id=3"
            )
        );
        int sealless = sources.Append(
            "Character",
            sources.Row("Character", "id=902", "master_character_group_id=97", "master_character_rarity_id=3")
        );

        var errors = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial).Errors;

        AssertReported(errors, "Character", groupless, message =>
            message == "character 901 has no CharacterLimitBreakGroup row for group 98 and rarity 3"
        );
        AssertReported(errors, "Character", sealless, message =>
            message == "character 902's limit-break group 99 has no CHARACTER_LIMIT_BREAK item"
        );
        // A group already in the sources must not be reported. The space after the 6 keeps numbers
        // such as 60 from matching.
        Assert.DoesNotContain(errors, e => e.Message.Contains("limit-break group 6 ", StringComparison.Ordinal));
    }

    [Fact]
    public void Equipment_needs_a_level_curve_up_to_its_rarity_cap()
    {
        // Curve 2 gets levels 1 to 3, far short of the 20 that rarity 1 allows, and the weapon
        // below uses both.
        sources.Append(
            "VEKLevel",
            [.. new[] { 1, 2, 3 }.Select(l => sources.Row("VEKLevel", "id=2", $"vek_level={l}"))]
        );
        int vek = sources.Append(
            "VEK",
            sources.Row("VEK", "id=901", "master_vek_rarity_id=1", "master_vek_level_id=2")
        );
        int gear = sources.Append(
            "Gear",
            sources.Row("Gear", "id=1", "master_gear_rarity_id=5", "master_gear_level_id=1")
        );

        var errors = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial).Errors;

        AssertReported(errors, "VEK", vek, message =>
            message.Contains(
                "level curve 2 stops at level 3, below the rarity's max_vek_level 20",
                StringComparison.Ordinal
            )
        );
        // The gear's curve does reach its rarity's cap, so its row must stay free of faults.
        Assert.DoesNotContain(errors, e => e.File == sources.FileOf("Gear") && e.Line == gear);
    }

    /// <summary>
    /// Rows are picked by how they begin, and the closing comma ends the key, so that "3," is not
    /// taken for 30. The first case removes levels 5, 7, 8 and 9 and expects "5, 7-9": neighbouring
    /// levels are folded into a range and a lone one stands by itself.
    /// </summary>
    public static TheoryData<string, string[], string, string, string> MissingPrices =>
        new()
        {
            // price table, rows taken out, the rarity's table and row, what the fault says
            {
                "VEKReinforcePrice",
                ["2,5,", "2,7,", "2,8,", "2,9,"],
                "VEKRarity",
                "2,",
                "VEKReinforcePrice has no row for rarity 2 at level 5, 7-9"
            },
            // A gear at its level cap still takes material for its personal skill, at the cap's price.
            {
                "GearReinforcePrice",
                ["1,20,"],
                "GearRarity",
                "1,",
                "GearReinforcePrice has no row for rarity 1 at level 20"
            },
            {
                "VEKEvolutionPrice",
                ["3,"],
                "VEKRarity",
                "3,",
                "VEKEvolutionPrice has no row for rarity 3, whose weapons evolve"
            },
        };

    [Theory]
    [MemberData(nameof(MissingPrices))]
    public void A_training_step_without_its_price_row_is_reported_at_its_rarity(
        string prices,
        string[] removed,
        string rarities,
        string rarity,
        string fault
    )
    {
        sources.Remove(prices, removed);

        TableBuild build = MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial);

        // A missing price row has no line of its own, so the fault is placed at the rarity that
        // needs it. It must be the one error at that line and match in full.
        Assert.Equal(
            fault,
            Assert
                .Single(build.Errors, e =>
                    e.File == sources.FileOf(rarities) && e.Line == sources.LineOf(rarities, rarity)
                )
                .Message
        );
        Assert.Empty(build.Tables);
    }

    /// <summary>
    /// The counterpart to the gear case above: weapons need prices up to the level before the cap,
    /// so rarity 1, capped at 20, can do without the row for level 20. The empty error list also
    /// requires the untouched sources to compile without faults.
    /// </summary>
    [Fact]
    public void A_weapon_at_its_level_cap_needs_no_price_there()
    {
        sources.Remove("VEKReinforcePrice", "1,20,");

        Assert.Empty(MasterTableCompiler.Compile(sources.Folder, TableSources.KeyMaterial).Errors);
    }

    public void Dispose() => sources.Dispose();

    // A fault is reported at that line of the table's file, in words that pass the check.
    private void AssertReported(IEnumerable<TableError> errors, string table, int line, Func<string, bool> says) =>
        Assert.Contains(errors, e => e.File == sources.FileOf(table) && e.Line == line && says(e.Message));

    /// <summary>
    /// The rarity is the eighth cell. Sixteen cells in a row hold 1 and are filled by repetition,
    /// so a column added among them means changing that count.
    /// </summary>
    private static string Vek(uint rarity) =>
        $"901,1,v,,a,s,NORMAL,{rarity},NORMAL,0,1,KI,FIRE,SLASH"
        + string.Concat(Enumerable.Repeat(",1", 16))
        + ",s,10,1.5,0,0,SHORT,LOW,,,STORY,,,,,,";

    /// <summary>
    /// An empty argument leaves the cell blank but keeps its commas, so the row still has the right
    /// number of cells and reaches the check for unset values.
    /// </summary>
    private static string SkillOption(string probability) =>
        $"1,1,AttackUp,false,false,SELF,60,10,0,0,,,,false,0,,,{probability},,";

    /// <summary>
    /// The week is the seventh cell, and a blank one tests the unset value.
    /// </summary>
    private static string Event(string week) => $"1,e,EVENT,GENERAL,GENERAL,1,{week},1,0,,,,,0,,,,,";

    /// <summary>
    /// The shake level defaults to a set value, so the case with zero damage doesn't also report an
    /// unset shake. The other case passes a damage factor of 1 and leaves the shake blank.
    /// </summary>
    private static string Attack(string damageFactor, string shake = "WEAK") =>
        $"1,FIRE,SLASH,Normal,{damageFactor},WEAK,Knockback,Self,0,0,false,1,CHARACTER_COUNTER,NOTHING,0,false,false,false,false,false,false,false,0,0,false,false,false,{shake},false,false,false,0,None,0,0,0,false,false,false,false,0";

    // An enemy row: all scales set to the given value, all damage rates 1, the ailment resistances 0.
    private static string EnemyRow(string deadCutin, string scale) =>
        $"1,0,,e,,0,,,,,,,0,0,0,0,{deadCutin},2,1,false,false,false,0,0,0,0,0,0,{scale},{scale},{scale},{scale},{scale},1,1,0,0,0,0,0"
        + ",1,1,1,1,1,1,1,1,1,1,1,"
        + "0,0,0,0,0,0,0,0,0,NONE,NONE,NONE,SHIN,NONE,,";
}
