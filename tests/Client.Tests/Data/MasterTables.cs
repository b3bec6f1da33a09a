/*
 * Builds small FlatBuffers tables in memory and places them in the static loader cache, so that
 * lookups work without loading any files. Put runs a row function, wraps its offsets in a root
 * table, opens the bytes and passes the result to Replace, which PutOpen and Unload also go
 * through. LoadAll does this for the standard set, whose rows refer to each other by id; some ids
 * are left dangling on purpose as cases for missing rows. The cache is shared by all tests in the
 * process, so a test class has to clear it or refill it. Each change also empties the battle's row
 * caches, which could otherwise return rows of a replaced table.
 */
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.Data;

/// <summary>
/// Small master tables put in the built-in loader cache, the way the store finds loaded tables:
/// weapons 10 (3 levels, normal; 11 experience and 4 tips as a level-1 material), 11 (rarity with one level), 12 (not normal, fire), 13 (no rarity row); gear 20 (personal skill 40),
/// 21 (no skill), 22 (skill 41 without add-level rows); items 30 (lottery ticket), 31 (limit break), 32 (level reset; no limit reset item);
/// character 100 (rarity 7: level 5, parameter points at 1, 5 and 10), dresses 300 (model 201) and 301 (no model).
/// </summary>
static class MasterTables
{
    /// <summary>
    /// A loader that is finished from the start: it is never busy, reports full progress and calls
    /// onSuccess within Load itself, so no waiting is needed. Its asset may be null, which is how a
    /// table that is not loaded is shown.
    /// </summary>
    private sealed class Loaded<T> : MasterAssetLoader<T>
        where T : class
    {
        public Loaded(T table) => asset = table;

        public override bool isBusy => false;
        public override float progress => 1f;

        public override void Unload() => asset = null;

        public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed) => onSuccess(this);
    }

    /// <summary>
    /// Starts from an empty cache, so types outside this list are absent afterwards even if an
    /// earlier test put them. Each Put takes its table type from what the open function returns, so
    /// a row function paired with the wrong reader would compile and file the rows under the wrong
    /// type.
    /// </summary>
    public static void LoadAll()
    {
        Clear();
        Put(Vek(), MasterVEK.GetRootAsMasterVEK);
        Put(VekRarity(), MasterVEKRarity.GetRootAsMasterVEKRarity);
        Put(VekLevel(), MasterVEKLevel.GetRootAsMasterVEKLevel);
        Put(Gear(), MasterGear.GetRootAsMasterGear);
        Put(GearRarity(), MasterGearRarity.GetRootAsMasterGearRarity);
        Put(GearLevel(), MasterGearLevel.GetRootAsMasterGearLevel);
        Put(PersonalSkill(), MasterPersonalSkill.GetRootAsMasterPersonalSkill);
        Put(AddLevel(), MasterPersonalSkillAddLevel.GetRootAsMasterPersonalSkillAddLevel);
        Put(SkillOption(), MasterSkillOption.GetRootAsMasterSkillOption);
        Put(Item(), MasterItem.GetRootAsMasterItem);
        Put(Character(), MasterCharacter.GetRootAsMasterCharacter);
        Put(CharacterRarity(), MasterCharacterRarity.GetRootAsMasterCharacterRarity);
        Put(CharacterParameter(), MasterCharacterParameter.GetRootAsMasterCharacterParameter);
        Put(CharacterLevel(), MasterCharacterLevel.GetRootAsMasterCharacterLevel);
        Put(ForceAbility(), MasterCharacterForceAbility.GetRootAsMasterCharacterForceAbility);
        Put(Model(), MasterModel.GetRootAsMasterModel);
        Put(Variation(), MasterCharacterVariation.GetRootAsMasterCharacterVariation);
    }

    /// <summary>Leaves the table's loader in the cache without a loaded table.</summary>
    public static void Unload<T>()
        where T : class => Replace(typeof(T), new Loaded<T>(null));

    /// <summary>
    /// Removes the loaders altogether, unlike Unload, which leaves one without a table.
    /// </summary>
    public static void Clear()
    {
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection.Clear();
        ForgetFoundRows();
    }

    /// <summary>Puts a table that is already open, such as a shipped one, in the cache.</summary>
    public static void PutOpen<T>(T table)
        where T : class => Replace(typeof(T), new Loaded<T>(table));

    /// <summary>
    /// The type is the key, so there is one loader per table and a new one replaces all the old
    /// rows; nothing is merged. A test that needs one more row must put the whole table again.
    /// </summary>
    private static void Replace(Type table, MasterAssetLoader loader)
    {
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[table] = loader;
        ForgetFoundRows();
    }

    /// <summary>
    /// Empties the battle's id caches, which a battle left unloaded keeps prepared: a row found there came from the
    /// tables put before, and an id they lacked is kept as found to be missing. A prepared cache stays prepared.
    /// </summary>
    private static void ForgetFoundRows()
    {
        // A cache that was never prepared is null and is left so.
        VEKExtension.cache?.Clear();
        MasterGearExtension.cache?.Clear();
        PersonalSkillExtension.cache?.Clear();
        SkillOptionExtension.cache?.Clear();
        MasterStageEnemyExtension.cache?.Clear();
        MasterStageEnemyExtension.listCache?.Clear();
    }

    /// <summary>
    /// The rows function must write all its rows into the given builder and return their offsets
    /// before the vector is started, as FlatBuffers cannot build one object inside another. Rows
    /// are read back in the order of the returned array. An empty array gives a loaded table with
    /// no rows.
    /// </summary>
    public static void Put<T>(Func<FlatBufferBuilder, int[]> rows, Func<ByteBuffer, T> open)
        where T : class
    {
        var builder = new FlatBufferBuilder(256);
        var offsets = rows(builder);
        // Each element is a four-byte offset, aligned to four bytes.
        builder.StartVector(4, offsets.Length, 4);
        // The builder fills its buffer from the end towards the front, so the offsets go in last
        // to first: adding c, b, a is read back as a, b, c.
        for (var i = offsets.Length - 1; i >= 0; i--)
            builder.AddOffset(offsets[i]);
        var data = builder.EndVector();
        // Every table's root has one field, its rows.
        builder.StartTable(1);
        // A field equal to its default, here 0, would be left out, but the offset of a written
        // vector is above 0 even when the vector is empty.
        builder.AddOffset(0, data.Value, 0);
        builder.Finish(builder.EndTable());
        // SizedByteArray copies only the finished bytes, so the root is found at the start of the
        // new buffer and the builder is no longer needed.
        Replace(typeof(T), new Loaded<T>(open(new ByteBuffer(builder.SizedByteArray()))));
    }

    /// <summary>
    /// Arguments that are left out take the schema's default, which is how weapon 12 comes to have
    /// no normal category. Weapon 10 evolves into 11, and weapon 13 names rarity 9, which VekRarity
    /// does not have.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> Vek() =>
        b =>
            [
                MasterVEKRow.CreateMasterVEKRow(
                    b,
                    id: 10,
                    category: VEKCategory.NORMAL,
                    evolution_target_vek_id: 11,
                    master_vek_rarity_id: 1,
                    master_vek_level_id: 5,
                    min_hp: 10,
                    max_hp: 30,
                    min_attack: 1,
                    max_attack: 4,
                    description_type: VEKDescriptionType.COMMENTARY
                ),
                MasterVEKRow.CreateMasterVEKRow(
                    b,
                    id: 11,
                    category: VEKCategory.NORMAL,
                    master_vek_rarity_id: 2,
                    master_vek_level_id: 5,
                    min_hp: 10,
                    max_hp: 30,
                    description_type: VEKDescriptionType.CHARACTER
                ),
                MasterVEKRow.CreateMasterVEKRow(
                    b,
                    id: 12,
                    master_vek_rarity_id: 1,
                    master_vek_level_id: 5,
                    attributes: Attributes.FIRE
                ),
                MasterVEKRow.CreateMasterVEKRow(b, id: 13, master_vek_rarity_id: 9, master_vek_level_id: 5),
            ];

    /// <summary>
    /// Rarity 1 allows level 3, so VekLevel must have rows up to 3. As a material, a level-1 weapon
    /// 10 gives this row's 10 experience plus the level row's 1, which makes 11.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> VekRarity() =>
        b =>
            [
                MasterVEKRarityRow.CreateMasterVEKRarityRow(
                    b,
                    id: 1,
                    max_vek_level: 3,
                    sell_gain_crenn: 100,
                    gain_tip: 4,
                    reinforce_gain_exp: 10
                ),
                MasterVEKRarityRow.CreateMasterVEKRarityRow(b, id: 2, max_vek_level: 1, sell_gain_crenn: 50),
            ];

    /// <summary>
    /// The three rows share id 5, which names a level group rather than a single row; a row is
    /// picked by id and vek_level together.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> VekLevel() =>
        b =>
            [
                MasterVEKLevelRow.CreateMasterVEKLevelRow(
                    b,
                    id: 5,
                    vek_level: 1,
                    sell_gain_crenn: 10,
                    reinforce_gain_exp: 1
                ),
                MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 2, sell_gain_crenn: 20),
                MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 3, sell_gain_crenn: 30),
            ];

    /// <summary>
    /// Gear 21 leaves its skill id at the default, for which PersonalSkill has no row. Gear 22 does
    /// find skill 41, but the add-level group 51 that this skill names is empty.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> Gear() =>
        b =>
            [
                MasterGearRow.CreateMasterGearRow(
                    b,
                    id: 20,
                    category: GearCategory.normal,
                    master_gear_rarity_id: 1,
                    master_gear_level_id: 6,
                    master_personal_skill_id: 40,
                    min_hp: 5,
                    max_hp: 9
                ),
                MasterGearRow.CreateMasterGearRow(
                    b,
                    id: 21,
                    category: GearCategory.normal,
                    master_gear_rarity_id: 1,
                    master_gear_level_id: 6
                ),
                MasterGearRow.CreateMasterGearRow(
                    b,
                    id: 22,
                    master_gear_rarity_id: 1,
                    master_gear_level_id: 6,
                    master_personal_skill_id: 41
                ),
            ];

    /// <summary>
    /// The maximum of 3 goes with the three rows of GearLevel; raising one without the other leaves
    /// a level without a row.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> GearRarity() =>
        b => [MasterGearRarityRow.CreateMasterGearRarityRow(b, id: 1, max_gear_level: 3, sell_gain_crenn: 7)];

    private static Func<FlatBufferBuilder, int[]> GearLevel() =>
        b =>
            [
                MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 1, sell_gain_crenn: 1),
                MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 2, sell_gain_crenn: 2),
                MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 3, sell_gain_crenn: 3),
            ];

    /// <summary>
    /// Skill 40 has both its option rows (60) and add-level rows (50). Skill 41 points to 61 and
    /// 51, and neither SkillOption nor AddLevel has rows for them.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> PersonalSkill() =>
        b =>
            [
                MasterPersonalSkillRow.CreateMasterPersonalSkillRow(
                    b,
                    id: 40,
                    master_skill_option_id: 60,
                    master_personal_skill_add_level_id: 50
                ),
                MasterPersonalSkillRow.CreateMasterPersonalSkillRow(
                    b,
                    id: 41,
                    master_skill_option_id: 61,
                    master_personal_skill_add_level_id: 51
                ),
            ];

    /// <summary>
    /// Both rows belong to group 50 and differ only in add_level; a row with id 51 would end the
    /// case that gear 22 stands for.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> AddLevel() =>
        b =>
            [
                MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(b, id: 50, add_level: 1),
                MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(b, id: 50, add_level: 2),
            ];

    /// <summary>
    /// Group 60 has two options, told apart by number.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> SkillOption() =>
        b =>
            [
                MasterSkillOptionRow.CreateMasterSkillOptionRow(b, id: 60, number: 1),
                MasterSkillOptionRow.CreateMasterSkillOptionRow(b, id: 60, number: 2),
            ];

    /// <summary>
    /// Id 30 is also the item that LotteryTests charges for its ticket price. Id 33 is left free,
    /// and 34 is a limit break piece, a category apart from the full limit break item 31.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> Item() =>
        b =>
            [
                MasterItemRow.CreateMasterItemRow(b, id: 30, category: ItemCategory.LOTTERY_TICKET, sell_gain_crenn: 6),
                MasterItemRow.CreateMasterItemRow(b, id: 31, category: ItemCategory.CHARACTER_LIMIT_BREAK),
                MasterItemRow.CreateMasterItemRow(b, id: 32, category: ItemCategory.CHARACTER_EXP_RESET),
                MasterItemRow.CreateMasterItemRow(b, id: 34, category: ItemCategory.CHARACTER_LIMIT_BREAK_PIECE),
            ];

    /// <summary>
    /// Shares skill 40 with gear 20, so a change to that skill shows up in the tests of both.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> Character() =>
        b =>
            [
                MasterCharacterRow.CreateMasterCharacterRow(
                    b,
                    id: 100,
                    master_character_rarity_id: 7,
                    master_model_id: 200,
                    master_personal_skill_id: 40
                ),
            ];

    /// <summary>
    /// Leads to level group 8 in CharacterLevel. The level limit of 5 lies below the last parameter
    /// point, 10, and the last level row, 11.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> CharacterRarity() =>
        b =>
            [
                MasterCharacterRarityRow.CreateMasterCharacterRarityRow(
                    b,
                    id: 7,
                    rarity: 3,
                    master_character_level_id: 8,
                    max_character_level: 5
                ),
            ];

    /// <summary>
    /// Only levels 1, 5 and 10 have a row; the levels between them have none. Values grow in
    /// proportion to the level: hp is 100 times and hp_add_rank 10 times the level, so 5 gives 500
    /// and 50.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> CharacterParameter() =>
        b =>
            [
                MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                    b,
                    master_character_id: 100,
                    character_level: 1,
                    hp: 100,
                    hp_base: 100,
                    hp_add_rank: 10
                ),
                MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                    b,
                    master_character_id: 100,
                    character_level: 5,
                    hp: 500,
                    hp_base: 500,
                    hp_add_rank: 50
                ),
                MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                    b,
                    master_character_id: 100,
                    character_level: 10,
                    hp: 1000,
                    hp_base: 1000,
                    hp_add_rank: 100
                ),
            ];

    /// <summary>
    /// Makes levels 1 to 11, one past the last parameter point. Select is lazy, so ToArray is what
    /// actually writes the rows, and it does so before Put starts its vector.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> CharacterLevel() =>
        b =>
            Enumerable
                .Range(1, 11)
                .Select(level =>
                    MasterCharacterLevelRow.CreateMasterCharacterLevelRow(b, id: 8, character_level: (uint)level)
                )
                .ToArray();

    /// <summary>
    /// Found by the character's id and the level, since these rows are given no id of their own.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> ForceAbility() =>
        b =>
            [
                MasterCharacterForceAbilityRow.CreateMasterCharacterForceAbilityRow(
                    b,
                    master_character_id: 100,
                    level: 1
                ),
                MasterCharacterForceAbilityRow.CreateMasterCharacterForceAbilityRow(
                    b,
                    master_character_id: 100,
                    level: 2
                ),
            ];

    /// <summary>
    /// CreateString runs while the arguments are evaluated, before the row is started; FlatBuffers
    /// does not allow a string to be written inside an open table.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> Model() =>
        b =>
            [
                MasterModelRow.CreateMasterModelRow(b, id: 200, model_nameOffset: b.CreateString("ch0100")),
                MasterModelRow.CreateMasterModelRow(b, id: 201, model_nameOffset: b.CreateString("ch0100_dress")),
            ];

    /// <summary>
    /// Dress 301 names model 999, which Model does not have, so its row is found but its model is
    /// not.
    /// </summary>
    private static Func<FlatBufferBuilder, int[]> Variation() =>
        b =>
            [
                MasterCharacterVariationRow.CreateMasterCharacterVariationRow(b, id: 300, master_model_id: 201),
                MasterCharacterVariationRow.CreateMasterCharacterVariationRow(b, id: 301, master_model_id: 999),
            ];
}
